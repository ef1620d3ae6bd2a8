namespace Keltrava.StandIns.SystemUi;

/// <summary>How a prompt differs from the plain one. In a prefilled one, the placeholders are the fields' first texts.</summary>
public sealed record PromptStyle(string Ok = "确定", string Cancel = "取消", bool IsPrefilled = false, bool PausesGame = false);
