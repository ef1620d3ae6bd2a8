/*
 * Turns property list text into a tree of PlistValue objects. LoadPlist finds the outer dictionary
 * and passes it to ParseDict; GetPlistValue then picks a kind from each element's name and calls
 * ParseDict or ParseArray again for containers, so nesting is followed to any depth the stack
 * allows. No state is kept between calls. The sample text is not interpolated, so its
 * "${PRODUCT_NAME}" marks stay in the values as they are.
 */
using System.Xml;
using Keltrava.Framework.Core.Configuration;

namespace Keltrava.Framework.Core.Legacy;

/// <summary>Reads a property list with its types and nesting.</summary>
public static class PlistReader
{
    /// <summary>A sample: the application information of a build for another platform.</summary>
    public const string fakePlist = """
        <?xml version="1.0" encoding="UTF-8"?>
        <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
        <plist version="1.0"><dict>
          <key>CFBundleDevelopmentRegion</key><string>en</string>
          <key>CFBundleDisplayName</key><string>Zimbro</string>
          <key>CFBundleExecutable</key><string>${EXECUTABLE_NAME}</string>
          <key>CFBundleIconFile</key><string>Icon.png</string>
          <key>CFBundleIconFiles</key>
          <array><string>Icon.png</string><string>Icon-72.png</string><string>Icon-144.png</string><string>Icon@2x.png</string></array>
          <key>CFBundleIdentifier</key><string>com.wopdel.${PRODUCT_NAME:identifier}</string>
          <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
          <key>CFBundleName</key><string>${PRODUCT_NAME}</string>
          <key>CFBundlePackageType</key><string>APPL</string>
          <key>CFBundleVersion</key><string>1.0</string>
          <key>LSRequiresIPhoneOS</key><true/>
          <key>UIApplicationExitsOnSuspend</key><false/>
          <key>UIInterfaceOrientation</key><string></string>
          <key>UIPrerenderedIcon</key><true/>
          <key>UIRequiredDeviceCapabilities</key><array><string>armv7</string></array>
          <key>UIRequiresPersistentWiFi</key><false/>
          <key>UIStatusBarHidden</key><true/>
          <key>UIStatusBarStyle</key><string>UIStatusBarStyleDefault</string>
          <key>UISupportedInterfaceOrientations</key>
          <array><string>UIInterfaceOrientationPortrait</string><string>UIInterfaceOrientationPortraitUpsideDown</string></array>
        </dict></plist>
        """;

    /// <summary>Null when the text is no property list.</summary>
    public static Dictionary<string, PlistValue>? LoadPlist(string plistText) =>
        PlistSimpleReader.FindDictionary(plistText) is { } dictionary ? ParseDict(dictionary) : null;

    /// <summary>
    /// PlistSimpleReader does the pairing of keys and values; this passes GetPlistValue as the
    /// converter, which closes the recursion.
    /// </summary>
    public static Dictionary<string, PlistValue> ParseDict(XmlNode node) => PlistSimpleReader.ReadPairs(node, GetPlistValue);

    /// <summary>
    /// Keeps the order of the elements, and an array without elements gives an empty list, not
    /// null.
    /// </summary>
    public static List<PlistValue> ParseArray(XmlNode node) => [.. node.ChildElements().Select(GetPlistValue)];

    /// <summary>
    /// Fills the one member that fits the kind. An array holding the string "armv7" becomes an
    /// array_vaule whose list has one string_vaule with that sValue. A boolean is read from the
    /// element's name, as "true" and "false" elements carry no text. Numbers, dates and data are
    /// not converted: a "real" of 1.5 is a number_value with the sValue "1.5", which the caller has
    /// to parse.
    /// </summary>
    public static PlistValue GetPlistValue(XmlNode node) => GetValueType(node.Name) switch
    {
        PlistValueType.dict_value => new(PlistValueType.dict_value) { dict = ParseDict(node) },
        PlistValueType.array_vaule => new(PlistValueType.array_vaule) { array = ParseArray(node) },
        PlistValueType.boolean_vaule => new(PlistValueType.boolean_vaule) { bValue = node.Name == "true" },
        var type => new(type) { sValue = node.InnerText },
    };

    /// <summary>An "integer", like any unknown name, counts as a text.</summary>
    public static PlistValueType GetValueType(string elementName) => elementName switch
    {
        "dict" => PlistValueType.dict_value,
        "array" => PlistValueType.array_vaule,
        "real" => PlistValueType.number_value,
        "date" => PlistValueType.date_value,
        "data" => PlistValueType.data_value,
        "true" or "false" => PlistValueType.boolean_vaule,
        _ => PlistValueType.string_vaule,
    };
}
