/*
 * Distinguishes three kinds of network reach; a default value is None.
 */
namespace Keltrava.Engine;

public enum Reachability
{
    None,
    Carrier,
    LocalNetwork,
}
