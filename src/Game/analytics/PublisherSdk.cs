using EmojiEras.Platform;

namespace SDK;

/// <summary>The publisher SDK's one shared access point, through which every call of the game goes.</summary>
public static class PublisherSdk
{
    private static readonly ScopedStatic<IPublisherSdk> _shared = new(NoAnalytics.Instance);

    /// <summary>The SDK in use; until the first scene installs one, nothing gets ready and notifications are dropped.</summary>
    public static IPublisherSdk Shared
    {
        get => _shared.Value;
        internal set => _shared.Value = value;
    }

    internal static void ClearStatics() => _shared.Reset();
}
