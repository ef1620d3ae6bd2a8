namespace Keltrava.Framework.Core.Signatures;

// The signatures of the resource cache's answers.

public delegate void PMNAction<T>(T value);
public delegate void PMNAction<T, K>(T first, K second);
