using System.Runtime.ExceptionServices;

namespace Keltrava.Driver;

/// <summary>
/// What a test changes outside its own folders, put back when it ends, whether it passed or not. A step that fails to put something
/// back fails the test as well, and never in the place of the test's own failure: both are told, the test's first.
/// </summary>
public static class Teardown
{
    /// <param name="steps">Each runs, whatever failed before it.</param>
    public static void After(Action test, params Action[] steps)
    {
        List<Exception> failures = [];
        foreach (var step in steps.Prepend(test))
        {
            try
            {
                step();
            }
            catch (Exception failure)
            {
                failures.Add(failure);
            }
        }
        if (failures.Count == 1)
            ExceptionDispatchInfo.Throw(failures[0]);
        if (failures.Count > 1)
            throw new AggregateException(failures);
    }
}
