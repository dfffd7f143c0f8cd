namespace SDK;

/// <summary>The publisher SDK's one shared access point, through which every call of the game goes.</summary>
public static class PublisherSdk
{
    private static IPublisherSdk _shared = NoAnalytics.Instance;

    /// <summary>The SDK in use; until the first scene installs one, nothing gets ready and notifications are dropped.</summary>
    public static IPublisherSdk Shared
    {
        get => _shared;
        internal set => _shared = value;
    }

    internal static void ClearStatics() => _shared = NoAnalytics.Instance;
}
