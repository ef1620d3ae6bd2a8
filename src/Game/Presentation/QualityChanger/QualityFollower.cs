namespace Keltrava.Game.Presentation.QualityChanger;

/// <summary>A component that hears of every quality level, tried or final, from its start until it is destroyed.</summary>
public abstract class QualityFollower : Component
{
    protected abstract void OnQualityChanged(Quality quality);

    protected override void Start()
    {
        QualityController.Instance.QualityEstablished += Announce;
        QualityController.Instance.QualityUpdate += Announce;
    }

    protected override void OnDestroy()
    {
        QualityController.Instance.QualityEstablished -= Announce;
        QualityController.Instance.QualityUpdate -= Announce;
    }

    private void Announce(int level) => OnQualityChanged((Quality)level);
}
