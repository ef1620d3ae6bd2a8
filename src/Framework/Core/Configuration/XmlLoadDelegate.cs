namespace Keltrava.Framework.Core.Configuration;

// The two outcomes of loading a configuration.

public delegate void XmlLoadDelegate(Dictionary<string, string> xmlParams);
public delegate void XmlLoadFailDelegate(string xmlPath);
