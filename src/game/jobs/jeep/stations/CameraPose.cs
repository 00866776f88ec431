namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// One framing of the garage's camera: its orthographic size, its local position and the jeep's scale. A move to
/// a pose tweens all three over the same second, started together.
/// </summary>
public readonly record struct CameraPose(float Size, Vector3 Position, float JeepScale)
{
    public const float Seconds = 1;

    /// <summary>Starts the move; returns the jeep's scaling, the step a station waits on.</summary>
    public Tween Go(Camera? camera, GameObject? jeep)
    {
        if (camera == null || !camera) return Tween.None;
        camera.TweenOrthoSize(Size, Seconds);
        camera.transform.TweenLocalMove(Position, Seconds);
        return jeep ? jeep!.transform.TweenScale(JeepScale, Seconds) : Tween.DelayedCall(Seconds, static () => { });
    }

    /// <summary>Size and place only, the jeep left as it is; returns the camera's move.</summary>
    public Tween Frame(Camera? camera)
    {
        if (camera == null || !camera) return Tween.None;
        camera.TweenOrthoSize(Size, Seconds);
        return camera.transform.TweenLocalMove(Position, Seconds);
    }
}
