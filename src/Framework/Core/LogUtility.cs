namespace Keltrava.Framework.Core;

/// <summary>A log shown on the screen. It exists only where a scene provides one.</summary>
public sealed class LogUtility : Component
{
    /// <summary>The one created last.</summary>
    public static LogUtility? Instance => Singleton<LogUtility>.Known;

    public Label? m_LogText { get; set; }

    public void LogInfo(string msg) => m_LogText.OrNull()?.Text += "\n\n" + msg;

    protected override void OnCreate()
    {
        Singleton<LogUtility>.Known = this;
        Object.Persistent = true;
    }
}
