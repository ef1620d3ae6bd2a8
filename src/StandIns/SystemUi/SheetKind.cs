namespace Keltrava.StandIns.SystemUi;

/// <summary>The other application that a sheet stands for.</summary>
public enum SheetKind
{
    Store,
    Link,
    Share,
    Mail,
    Sms,
}
