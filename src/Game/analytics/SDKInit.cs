using EmojiEras.Platform;

namespace SDK;

/// <summary>Starts the publisher SDK in the first scene; the game's main scene loads only once it is ready.</summary>
public sealed class SDKInit : Component
{
    public const string MainSceneName = "MainScene";

    protected override void OnCreate()
    {
        PublisherSdk.Shared.AddReadyListener(OnTidewellReady);
        PublisherSdk.Shared.Initialize();
    }

    private void OnTidewellReady() => Engine.Scenes.Load(MainSceneName);
}
