namespace Keltrava.Framework.Ads.Tracking;

/// <summary>Something that the framework is busy with. Ids count up from 0 through the run.</summary>
public abstract class PMActivity(PMActivityType activityType)
{
    public PMActivityType ActivityType { get; } = activityType;

    public int ActivityId { get; } = Application.State<Ids>().Next++;

    public override string ToString() => ActivityType.ToString();

    private sealed class Ids
    {
        public int Next;
    }
}
