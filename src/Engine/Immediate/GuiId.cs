namespace Keltrava.Engine.Immediate;

/// <summary>A control is known from frame to frame by who draws it and where in its window or scroll view.</summary>
internal readonly record struct GuiId(Component? Owner, GuiKind Kind, int Nesting, Rect Place);
