using BubbleGarage.Audio;
using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.CarService.Rear;

/// <summary>
/// The car-service job's two ways out of its last station when the stage lends none: on to the jeep garage
/// through the loading scene, or the job again; both forget the resume point.
/// </summary>
public static class JobEnd
{
    public const string SavedMode = "SavedMode", FirstTime = "FirstTime_1", NextScene = "GamePlay";

    public static void Next()
    {
        HapticFeedback.HeavyImpact();
        Forget();
        Loading.LoadingScene(NextScene);
    }

    public static void Replay(string scene)
    {
        Forget();
        SceneManager.LoadScene(scene);
    }

    static void Forget()
    {
        Settings.DeleteKey(SavedMode);
        Settings.SetInt(FirstTime, 0);
    }
}
