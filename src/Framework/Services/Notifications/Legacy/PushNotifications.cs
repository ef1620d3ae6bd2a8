/*
 * Declares the delegate types with which the push bridges pass on a token, a payload with its
 * arrival, or a push's parts.
 */
namespace Keltrava.Framework.Services.Notifications.Legacy;

// The signatures of the push bridges' events.
public delegate void PushNotifications(string value);

public delegate void PushNotificationsDouble(string value1, string value2);

/// <summary>
/// The type joins sender and arrival, as in "PW_NORMAL".
/// </summary>
public delegate void PushNotificationsParams(string value, string additionalData, string type);

public delegate void PushNotificationsUseInfo(string value, Dictionary<string, object?>? userInfo);
