namespace Keltrava.Framework.Core.Signatures;

// The signatures of the events that the framework offers to a game.

public delegate void PMAction();
public delegate void PMActionInt(int value);
public delegate void PMActionString(string value);
public delegate void PMActionStrings(string[] values);
public delegate void PMAction<T>(T value);
public delegate void PMAction<T, K>(T first, K second);
