namespace Keltrava.Game.Presentation.QualityChanger;

/// <summary>A component that hears of every quality level, tried or final, from its start until it is destroyed.</summary>
public abstract class QualityFollower : Component
{
    /// <summary>Whether it is also told the quality at which it starts.</summary>
    public bool AppliesAtStart { get; init; } = true;

    protected abstract void OnQualityChanged(Quality quality);

    protected override void Start()
    {
        QualityController.Instance.QualityEstablished += FPSUpdated;
        QualityController.Instance.QualityUpdate += FPSUpdated;
        if (AppliesAtStart)
            OnQualityChanged(SceneQualityController.DeviceQuality);
    }

    protected override void OnDestroy()
    {
        QualityController.Instance.QualityEstablished -= FPSUpdated;
        QualityController.Instance.QualityUpdate -= FPSUpdated;
    }

    private void FPSUpdated(int level) => OnQualityChanged((Quality)level);
}
