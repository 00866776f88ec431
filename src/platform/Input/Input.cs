using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Input;

/// <summary>The running engine's input snapshot, in the shape game code reads it.</summary>
public static class Input
{
    static InputSystem Sys => Engine.Current.Input;

    public static Vector3 mousePosition => Sys.mousePosition;
    public static bool GetMouseButtonDown(int button) => button == 0 && Sys.mouseDownThisFrame;
    public static bool GetMouseButton(int button) => button == 0 && Sys.mouseHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && Sys.mouseUpThisFrame;

    public static int touchCount => Sys.Touches.Count;
    public static Touch GetTouch(int index) => Sys.Touches[index];
    public static Touch[] touches => Sys.Touches.ToArray();

    /// <summary>The key went down this frame (and nothing has answered it yet).</summary>
    public static bool GetKeyDown(KeyCode key) => Sys.GetKeyDown(key);

    /// <summary>Answers this frame's press of the key; later readers see it as not pressed.</summary>
    public static bool TakeKeyDown(KeyCode key) => Sys.TakeKeyDown(key);

    public static bool multiTouchEnabled { get => Sys.multiTouchEnabled; set => Sys.multiTouchEnabled = value; }
}
