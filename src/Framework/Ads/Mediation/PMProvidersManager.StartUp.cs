/*
 * Decides when listed providers are started and in which order. PluginManagerIsStarted and the
 * registry's indexer fill two queues; the Initializator routine empties them, handing one record
 * to the platform for each turn that TakeTurn grants. The routine ends when both queues are empty,
 * so StartInitializator has to be called after a record is queued. The waitForInit mark keeps a
 * record from being queued twice.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Sequences;
using Keltrava.Framework.DevTools.Counters;
using Keltrava.Framework.Services.Consent;

namespace Keltrava.Framework.Ads.Mediation;

// Starting an SDK is expensive, so providers start one at a time, outside gameplay and while the frame rate allows.
public sealed partial class PMProvidersManager
{
    private const float DefaultFrameRateGate = 27;

    private readonly List<PMProvider> providerToInitOnStart = [];
    private List<PMProvider> providerToInit = [];
    private float lastPluginInitialzation;
    private float timeOfPluginsInit = 1.5f;
    private float frameRateGate = DefaultFrameRateGate;
    private bool isInitializatorOn;

    /// <summary>Queues what the configuration needs. Called each time one has been applied and its sequences are loaded.</summary>
    public void PluginManagerIsStarted()
    {
        PMLogger.Log("PluginManagerIsStarted ");
        // A time of zero or less is final, as the parameter is not read after it.
        if (timeOfPluginsInit > 0)
            timeOfPluginsInit = PluginManager.GetRemoteParameter("PM_PROVIDER_INIT_TIME").AsFloat() ?? timeOfPluginsInit;

        foreach (var record in providersData.Values.Where(record => !record.waitForInit))
        {
            if (record.priority == PMProviderPriority.on_start)
            {
                record.waitForInit = true;
                providerToInitOnStart.Add(record);
            }
            else if (record.priority == PMProviderPriority.on_idle)
            {
                // An on_demand record is not queued here but when the indexer is asked for it.
                Queue(record);
            }
        }

        var providersQueue = PluginManager.GetParameter("PM_PROVIDER_QUEUE").SplitWithoutEmpty(';');
        // Named tags go first, in the order of the parameter; the sort is stable, so the others
        // keep their order behind them. With "B;A", a queue of A, C, B becomes B, A, C.
        providerToInit =
        [
            .. providerToInit
                .Where(record => record.type != PMProviderType.ad || AdSequenceReader.usedTags.Contains(record.tag))
                .OrderBy(record => Array.IndexOf(providersQueue, record.tag) is >= 0 and var place ? place : providersQueue.Length),
        ];
        StartInitializator();
    }

    /// <summary>Without a gate, the frame rate only must not be clearly below its average.</summary>
    public bool FrameRateAllowsStart(float fps, float average, float minimum) =>
        frameRateGate > 0 ? fps >= frameRateGate : fps > average - 0.25f * (average - minimum);

    private void Queue(PMProvider record)
    {
        if (record.waitForInit || record.priority is not (PMProviderPriority.on_idle or PMProviderPriority.on_demand))
            return;
        record.waitForInit = true;
        // Idle records go ahead of those on demand, and the latest idle one goes foremost until
        // the next sort.
        providerToInit.Insert(record.priority == PMProviderPriority.on_idle ? 0 : providerToInit.Count, record);
    }

    private void StartInitializator()
    {
        if (!isInitializatorOn && FirstList.Count > 0)
            StartRoutine(Initializator());
    }

    private List<PMProvider> FirstList => providerToInitOnStart.Count > 0 ? providerToInitOnStart : providerToInit;

    private IEnumerator<Wait> Initializator()
    {
        isInitializatorOn = true;
        // An empty parameter gives 27 and a malformed one 0, which turns the gate off. With an
        // average of 60 and a minimum of 20, the rate must then exceed 60 - 0.25 * 40 = 50.
        frameRateGate = RemoteNumbers.Read("PM_PROVIDER_INIT_FPS", DefaultFrameRateGate, 0f);
        try
        {
            while (FirstList.Count > 0)
            {
                yield return Wait.EndOfFrame;
                // Checked again because ExcludeProvider may have emptied the queues during the
                // wait.
                if (FirstList.Count > 0 && TakeTurn())
                {
                    var record = FirstList.Dequeue();
                    ppm.InitProvider(record.tag, record);
                }
            }
        }
        finally
        {
            isInitializatorOn = false;
        }
    }

    private bool TakeTurn()
    {
        if (ConsentManager.Instance is { ConsentsReady: false })
            return false;
        if (PluginManager.GetGameState() == PMGameState.gameplay || Time.Real - lastPluginInitialzation <= timeOfPluginsInit)
            return false;
        // Set before the frame rate is looked at, so a turn lost to a low rate also costs a full
        // interval.
        lastPluginInitialzation = Time.Real;
        return PMFPS.Instance is not { } fps || FrameRateAllowsStart(fps.Fps, fps.AverageFPS, fps.MinFPS);
    }
}
