namespace BubbleGarage.Platform.Core;

/// <summary>The lifecycle callbacks the engine calls on a behaviour.</summary>
internal enum LifecycleStep { Awake, OnEnable, Start, Update, LateUpdate, OnDisable, OnDestroy }
