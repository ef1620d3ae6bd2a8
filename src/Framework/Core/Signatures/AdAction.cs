namespace Keltrava.Framework.Core.Signatures;

// The signatures of the events between the platform layer and its parts.

public delegate void AdAction();
public delegate void AdActionInt(int value);
public delegate void AdActionString(string value);
public delegate void AdActionStrings(string[] values);
public delegate void AdActionDoubleString(string first, string second);
public delegate void AdActionTripleString(string first, string second, string third);
public delegate void AdAction<T>(T value);
public delegate void AdAction<T, K>(T first, K second);
