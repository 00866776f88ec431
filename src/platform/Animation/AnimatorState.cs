namespace BubbleGarage.Platform.Animation;

/// <summary>A named state of an animator: a clip and its playback speed.</summary>
sealed class AnimatorState(string name, AnimationClip clip, float speed)
{
    public string name { get; } = name;
    public AnimationClip clip { get; } = clip;
    public float speed { get; } = speed;
    public ClipBinding? binding;
}
