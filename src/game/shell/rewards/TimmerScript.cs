using System.Globalization;

namespace BubbleGarage.Shell.Rewards;

/// <summary>A countdown shown as mm:ss on the text of its object; the ticking sound stops when it runs out.</summary>
public sealed class TimmerScript : Behaviour
{
    public float totalTime = 5f;
    public float currentTime;
    public Text? text;
    public AudioSource? ticktick;

    protected override void Start()
    {
        currentTime = totalTime;
        text = GetComponent<Text>();
        StartCoroutine(StopTicking());
    }

    System.Collections.IEnumerator StopTicking()
    {
        yield return new WaitForSeconds(totalTime);
        if (ticktick) ticktick!.Stop();
    }

    protected override void Update()
    {
        currentTime = MathF.Max(0, currentTime - Time.deltaTime);
        if (!text) return;
        var minutes = MathF.Floor(currentTime / 60);
        var seconds = MathF.Floor(currentTime % 60);
        text!.text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
    }
}
