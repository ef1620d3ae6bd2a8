namespace Keltrava.Engine.Immediate;

/// <summary>A control's text, and what it says of itself while the pointer rests on it.</summary>
public readonly record struct GuiContent(string Text, string Tooltip = "");
