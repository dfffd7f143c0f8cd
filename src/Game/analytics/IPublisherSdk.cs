namespace SDK;

/// <summary>The publisher SDK's start-up: a ready listener, then initialisation, which leads to the call.</summary>
public interface IPublisherSdk
{
    void AddReadyListener(Action onReady);

    void Initialize();
}
