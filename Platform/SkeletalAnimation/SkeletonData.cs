namespace Platform.SkeletalAnimation;

/// <summary>A named event at a time of an animation.</summary>
public sealed class SkeletonEvent(string name, float time)
{
    public string Name { get; } = name;
    public float Time { get; } = time;
}

/// <summary>An animation of a skeleton: its length and the events it fires on the way.</summary>
public sealed class SkeletonAnimation(string name, float duration, params SkeletonEvent[] events)
{
    public string Name { get; } = name;
    public float Duration { get; } = duration;
    public IReadOnlyList<SkeletonEvent> Events { get; } = events;
}

/// <summary>A skeleton's animations and skins, by name.</summary>
public sealed class SkeletonData(IReadOnlyList<SkeletonAnimation> animations, IReadOnlyList<string> skins)
{
    public IReadOnlyList<SkeletonAnimation> Animations { get; } = animations;
    public IReadOnlyList<string> Skins { get; } = skins;

    public SkeletonAnimation? FindAnimation(string name)
    {
        foreach (var animation in Animations)
            if (animation.Name == name) return animation;
        return null;
    }
}
