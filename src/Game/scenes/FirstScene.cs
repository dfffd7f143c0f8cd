using EmojiEras.Platform;
using SDK;

namespace Scenes;

/// <summary>The scene the game opens on: it only starts the publisher SDK, whose ready call loads the game.</summary>
public static class FirstScene
{
    public const string Name = "FirstScene";

    internal static void Compose(Engine engine, IPublisherSdk sdk)
    {
        PublisherSdk.Shared = sdk;
        engine.CreateObject("SDK").AddComponent<SDKInit>();
        Wiring.Check(engine);
    }
}
