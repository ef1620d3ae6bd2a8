/*
 * Passes analytics calls from anywhere in the game to the platform. Each call takes two steps: the
 * static method forwards to a lower-case instance method if an Instance exists, and that method
 * hands the same arguments to Platform. Without an Instance the event is dropped, neither queued
 * nor reported, so events meant to count must be sent after the manager exists. Nothing is
 * validated or converted on the way, so limits and formats are the platform's concern.
 */
namespace Keltrava.Framework.Core;

public sealed partial class PluginManager
{
    /// <summary>
    /// Omitted parameters travel on as null, not as an empty dictionary, so a platform's LogEvent
    /// has to accept null.
    /// </summary>
    public static void LogEvent(string eventName, Dictionary<string, string>? parameters = null) =>
        Instance?.logEvent(eventName, parameters);
    public static void LogGAEvent(string[] parameters) => Instance?.logGAEvent(parameters);
    /// <summary>
    /// The overload with a value goes on under a different name, logGAEventWithValue. A call
    /// without a value is therefore not the same as one with 0.
    /// </summary>
    public static void LogGAEvent(string[] parameters, float value) => Instance?.logGAEventWithValue(parameters, value);
    /// <summary>
    /// Score is passed even when it is 0. A level that ended with 0 points belongs here, while one
    /// that has no score belongs in the overload without the argument; the platform receives them
    /// through separate overloads.
    /// </summary>
    public static void LogGAProgressionEvent(
        GAProgressionStatus status, string progression1, string progression2, string progression3, int score) =>
        Instance?.logGAProgressionEvent(status, progression1, progression2, progression3, score);
    public static void LogGAProgressionEvent(GAProgressionStatus status, string progression1, string progression2, string progression3) =>
        Instance?.logGAProgressionEvent(status, progression1, progression2, progression3);
    /// <summary>
    /// Currency comes before the amount, and itemType before itemId. The two item texts have the
    /// same type, so the compiler does not notice if they are exchanged.
    /// </summary>
    public static void LogGAResourcessEvent(GAResourceFlowType flowType, string currency, int amount, string itemType, string itemId) =>
        Instance?.logGAResourcessEvent(flowType, currency, amount, itemType, itemId);
    /// <summary>
    /// Five of the six arguments are strings, so named arguments are a good guard when a call is
    /// changed. The amount is a whole number, and no unit is applied to it here.
    /// </summary>
    public static void LogGABusinessEvent(string currency, int amount, string itemType, string itemId, string cartType, string receipt) =>
        Instance?.logGABusinessEvent(currency, amount, itemType, itemId, cartType, receipt);
    /// <summary>
    /// The three dimensions take three different types, so a value meant for one cannot be passed
    /// to another by mistake.
    /// </summary>
    public static void SetGADimension1(GADimensionDef1 value) => Instance?.setGADimension1(value);
    public static void SetGADimension2(GADimensionDef2 value) => Instance?.setGADimension2(value);
    public static void SetGADimension3(GADimensionDef3 value) => Instance?.setGADimension3(value);
    public static void LogFiksuEvent(string eventName) => Instance?.logFiksuEvent(eventName);

    public static void SendView(string appScreen) => Instance?.sendView(appScreen);
    public static void SendEvent(string category, string action, string label) => Instance?.sendEvent(category, action, label);
    /// <summary>
    /// Chosen by the number of arguments: three reach the short platform overload, six reach this
    /// one. There is no form with a value but no key and val.
    /// </summary>
    public static void SendEvent(string category, string action, string label, long value, string key, string val) =>
        Instance?.sendEvent(category, action, label, value, key, val);
    /// <summary>
    /// The interval is forwarded as a whole number of milliseconds, so a caller measuring 1.5
    /// seconds passes 1500.
    /// </summary>
    public static void SendTiming(string category, long intervalInMilliseconds) => Instance?.sendTiming(category, intervalInMilliseconds);
    public static void SetKey(string key, string value) => Instance?.setKey(key, value);
    public static void ClearKey(string key) => Instance?.clearKey(key);
    public static void EnableAdvertisingIdCollection() => Instance?.enableAdvertisingIdCollection();
    public static void SetLogLevel(GPLogLevel logLevel) => Instance?.setLogLevel(logLevel);
    public static void SetDryRun(bool mode) => Instance?.setDryRun(mode);
    /// <summary>
    /// Revenue, tax and shipping are all float and stand in that order down to the platform.
    /// Exchanging two of them still compiles and only shows in the reported figures.
    /// </summary>
    public static void CreateTransaction(
        string transactionId, string affiliation, float revenue, float tax, float shipping, string currencyCode) =>
        Instance?.createTransaction(transactionId, affiliation, revenue, tax, shipping, currencyCode);
    /// <summary>
    /// The transactionId comes first here as in CreateTransaction, but nothing checks that such a
    /// transaction was created. Price and quantity are passed separately and are not multiplied on
    /// the way.
    /// </summary>
    public static void CreateItem(
        string transactionId, string name, string sku, string category, float price, int quantity, string currencyCode) =>
        Instance?.createItem(transactionId, name, sku, category, price, quantity, currencyCode);

    /// <summary>
    /// The instance methods have no default arguments, so code that already holds a PluginManager
    /// must pass null itself when there are no parameters. The dictionary is handed on as the same
    /// object, not copied.
    /// </summary>
    public void logEvent(string eventName, Dictionary<string, string>? parameters) => Platform.LogEvent(eventName, parameters);
    public void logGAEvent(string[] parameters) => Platform.LogGAEvent(parameters);
    /// <summary>
    /// The array and the value stay separate arguments; the value is not appended to the array.
    /// </summary>
    public void logGAEventWithValue(string[] parameters, float value) => Platform.LogGAEventWithValue(parameters, value);
    public void logGAProgressionEvent(
        GAProgressionStatus status, string progression1, string progression2, string progression3, int score) =>
        Platform.LogGAProgressionEvent(status, progression1, progression2, progression3, score);
    /// <summary>
    /// Must keep calling the platform overload without a score. Filling in 0 here would turn a
    /// missing score into a real one.
    /// </summary>
    public void logGAProgressionEvent(GAProgressionStatus status, string progression1, string progression2, string progression3) =>
        Platform.LogGAProgressionEvent(status, progression1, progression2, progression3);
    public void logGAResourcessEvent(GAResourceFlowType flowType, string currency, int amount, string itemType, string itemId) =>
        Platform.LogGAResourcessEvent(flowType, currency, amount, itemType, itemId);
    public void logGABusinessEvent(string currency, int amount, string itemType, string itemId, string cartType, string receipt) =>
        Platform.LogGABusinessEvent(currency, amount, itemType, itemId, cartType, receipt);
    public void setGADimension1(GADimensionDef1 value) => Platform.SetGADimension1(value);
    public void setGADimension2(GADimensionDef2 value) => Platform.SetGADimension2(value);
    public void setGADimension3(GADimensionDef3 value) => Platform.SetGADimension3(value);
    public void logFiksuEvent(string eventName) => Platform.LogFiksuEvent(eventName);

    public void sendView(string appScreen) => Platform.SendView(appScreen);
    public void sendEvent(string category, string action, string label) => Platform.SendEvent(category, action, label);
    public void sendEvent(string category, string action, string label, long value, string key, string val) =>
        Platform.SendEvent(category, action, label, value, key, val);
    public void sendTiming(string category, long intervalInMilliseconds) => Platform.SendTiming(category, intervalInMilliseconds);
    /// <summary>
    /// Neither the key nor the value is remembered in this class, so clearKey depends wholly on the
    /// platform knowing the key.
    /// </summary>
    public void setKey(string key, string value) => Platform.SetKey(key, value);
    public void clearKey(string key) => Platform.ClearKey(key);
    public void enableAdvertisingIdCollection() => Platform.EnableAdvertisingIdCollection();
    public void setLogLevel(GPLogLevel logLevel) => Platform.SetLogLevel(logLevel);
    public void setDryRun(bool mode) => Platform.SetDryRun(mode);
    /// <summary>
    /// The argument order has to match the static method and the platform alike, because the
    /// neighbouring arguments share types and a slip would compile.
    /// </summary>
    public void createTransaction(
        string transactionId, string affiliation, float revenue, float tax, float shipping, string currencyCode) =>
        Platform.CreateTransaction(transactionId, affiliation, revenue, tax, shipping, currencyCode);
    public void createItem(
        string transactionId, string name, string sku, string category, float price, int quantity, string currencyCode) =>
        Platform.CreateItem(transactionId, name, sku, category, price, quantity, currencyCode);
}
