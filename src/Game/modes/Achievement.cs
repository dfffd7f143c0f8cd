namespace Modes;

/// <summary>
/// One thing to chase: a stable id the store keeps and the string files name it by, and how far along the
/// facts are towards its target (a target may depend on the content, such as every emoji).
/// </summary>
public sealed record Achievement(string Id, Func<PlayFacts, int> Progress, Func<PlayFacts, int> Target)
{
    public string NameKey => $"achievement.{Id}.name";

    public string TaskKey => $"achievement.{Id}.task";

    /// <summary>The target, never below one, so nothing is earned by having done nothing.</summary>
    public int TargetOf(PlayFacts facts) => Math.Max(1, Target(facts));

    public int ProgressOf(PlayFacts facts) => Math.Clamp(Progress(facts), 0, TargetOf(facts));

    public bool IsMet(PlayFacts facts) => Progress(facts) >= TargetOf(facts);
}
