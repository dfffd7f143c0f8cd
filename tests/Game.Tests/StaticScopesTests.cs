using EmojiEras.Game.Tests.Analytics;
using SDK;

namespace EmojiEras.Game.Tests;

/// <summary>Each game test's statics are its own, from its set-up to its end, and code outside every scope cannot reach them.</summary>
public sealed class StaticScopesTests : StaticsReset
{
    private readonly RecordingPublisherSdk _sdk = new([]);

    public StaticScopesTests()
    {
        PublisherSdk.Shared = _sdk;
    }

    [Fact]
    public void WhatTheSetUpGaveTheStaticsIsWhatTheTestSees()
    {
        Assert.Same(_sdk, PublisherSdk.Shared);
    }

    [Fact]
    public void CodeOutsideEveryScopeFailsInsteadOfSharingTheStatics()
    {
        Exception? error = null;
        using (ExecutionContext.SuppressFlow())
        {
            var thread = new Thread(() => error = Record.Exception(EventBus.RaiseNextLevel));
            thread.Start();
            thread.Join();
        }

        Assert.IsType<InvalidOperationException>(error);
    }
}
