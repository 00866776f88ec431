// The game is written against the platform everywhere; these keep each file's header short.
global using BubbleGarage.Platform.Core;
global using BubbleGarage.Platform.Mathematics;
global using BubbleGarage.Platform.Scenes;
global using BubbleGarage.Platform.Rendering;
global using BubbleGarage.Platform.Tweening;
global using BubbleGarage.Platform.Routines;
global using BubbleGarage.Platform.Storage;
global using BubbleGarage.Platform.Services;
global using BubbleGarage.Platform.Animation;
global using BubbleGarage.Platform.Audio;
global using BubbleGarage.Platform.Art;
global using BubbleGarage.Platform.Input;
global using BubbleGarage.Platform.Physics;
global using BubbleGarage.Platform.Rendering.Particles;
global using BubbleGarage.Platform.UI;
global using System.Collections;
