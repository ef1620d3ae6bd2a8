namespace Keltrava.Framework.Ads.Tracking;

/// <summary>How often one promoted application was counted, on each surface and in all.</summary>
public sealed class PMAppImpression(string appId)
{
    private readonly int[] counts = new int[Enum.GetValues<PMImpressionType>().Length];

    public string AppId { get; } = appId;

    public int this[PMImpressionType type] => Enum.IsDefined(type) ? counts[(int)type] : 0;

    public void Count(PMImpressionType type)
    {
        counts[(int)PMImpressionType.all]++;
        if (type != PMImpressionType.all && Enum.IsDefined(type))
            counts[(int)type]++;
    }
}
