using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Jobs.CarService.Tools;
using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Scratch;
using BubbleGarage.Stations;
using static BubbleGarage.Jobs.CarService.Rear.StationMoves;

namespace BubbleGarage.Jobs.Police.Door;

/// <summary>
/// The door station: after the door opens, the things left in the car are lifted off four at a time, one tap a
/// batch; then the spray that shoos three bees, the floor mat's three layers (soap gun, grinder, water gun) and the seat's three
/// (seat soap, grinder, vacuum), a seat cover to pick, and Next to the following station.
/// </summary>
public sealed class ModeTwoDoorWorking : Behaviour
{
    /// <summary>Only the first fifteen things are offered; any further entries ride along with the last batch.</summary>
    public const int Offered = 15, RideAlongFirst = 15, RideAlongCount = 2;

    public const float OfferDelay = 1, BatchPause = 0.2f, LastBatchSparkle = 0.5f, SprayToolAfter = 1.5f, BlackDelay = 0.7f,
        BarFull = 0.6f, DirtFade = 1, ToolOutDelay = 0.5f, ToolOutSeconds = 0.8f, MatSwapAfter = 1.5f, SeatToolAfter = 0.7f,
        ExitAfter = 1.5f, SlideSlack = 0.1f;

    // Steps the station tells the chain about.
    public const string Opened = "DoorOpened", ItemsDone = "DoorItemsDone", Mats = "DoorMats", MatDone = "DoorMatDone",
        SeatsDone = "DoorSeatsDone", Leaving = "DoorLeaving";

    public static string LayerDone(int layer) => "DoorLayer" + layer + "Done";

    public static ModeTwoDoorWorking? Instance { get; private set; }

    public List<GameObject?> items = new();
    public float moveDistance = 5;
    public float moveDuration = 1;
    public float scaleMultiplier = 1.2f;
    public float scaleDuration = 0.2f;
    public float delayAfterScale = 0.4f;
    public float itemDelayBetweenScale = 0.1f;
    public float itemDelayBetweenMove = 0.1f;
    public int currentIndex;
    public int batchSize = 4;
    public bool isProcessing;
    public EraseProgress_Quenda? card1, card2, card3, card4, card5, card6;
    public bool Erasebool1, Erasebool2, Erasebool3, Erasebool4, Erasebool5, Erasebool6;
    public Image? InnerBar;
    public SpriteRenderer? MatOpacity1, MatOpacity2, MatOpacity3, MatOpacity4, MatOpacity5, MatOpacity6;
    public ParticleSystem? taskCompleteParticles;
    public GameObject? SoapGun, Grinder, WaterGun;
    public GameObject? SeatSoapTool, grinder2, Vacume;
    public GameObject? SelectionSeats;
    public GameObject? NextButtons;

    /// <summary>The hint hands of the seat-cover choice: on the covers until one is picked, then on Next.</summary>
    public GameObject? coverHint, nextHint;
    public GameObject? blackImage;
    public GameObject? MateScene, CarScene;
    public GameObject? DirtyMate, CleanMate;
    public GameObject? NextScenes;
    public Image? BarIcon;
    public Sprite?[] BarIconSprite = [];
    public SpriteRenderer? SeatParent;
    public GameObject? sprayTool;
    public ParticleSystem? TaskParticles;
    public Sprite?[] SpriteRendrer = [];

    public Action<string> announce = _ => { };

    public bool IsDone { get; private set; }

    /// <summary>Per layer (1 to 6): the share of its surface that must be rubbed, the tool's effect child, where the tool goes.</summary>
    public static readonly float[] DoneAt = [0, 0.85f, 0.9f, 0.85f, 0.95f, 0.95f, 0.8f];
    public static readonly int[] EffectChild = [0, 1, 2, 1, 1, 2, 1];
    public static readonly Vector3 ToolExit = new(13.97f, -11.23f, 0), SecondGrinderExit = new(13.97f, -11.04f, 0);

    bool leaving;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    // ---- the things left in the car ----

    /// <summary>The opening animation has ended: the first batch is offered a second later.</summary>
    public void MouseAnimComplete()
    {
        announce(Opened);
        StartCoroutine(Later(OfferDelay, EnableNextBatch));
    }

    /// <summary>Shows the tap sprites of the next batch.</summary>
    public void EnableNextBatch()
    {
        var end = Math.Min(currentIndex + batchSize, Offered);
        for (var index = currentIndex; index < end; index++)
        {
            if (Item(index) is not { } item || item.transform.childCount == 0) continue;
            item.transform.GetChild(0).gameObject.SetActive(true);
        }
    }

    /// <summary>A tap on any shown thing lifts its whole batch; taps while a batch moves, or after the last, do nothing.</summary>
    public void OnItemClicked(GameObject? clickedItem)
    {
        _ = clickedItem;
        if (isProcessing || currentIndex > Offered - 1) return;
        isProcessing = true;
        var take = Math.Min(batchSize, Offered - currentIndex);
        var batch = new List<GameObject?>(take);
        for (var i = 0; i < take; i++) batch.Add(Item(currentIndex + i));
        var isLastBatch = currentIndex + take > Offered - 1;
        StartCoroutine(MoveAndDestroyBatch(batch, isLastBatch));
    }

    public IEnumerator MoveAndDestroyBatch(List<GameObject?> batch, bool isLastBatch)
    {
        for (var k = 0; k < batch.Count; k++)
            if (batch[k] is { } item && item) StartCoroutine(ScaleUp(item, scaleMultiplier, scaleDuration, itemDelayBetweenScale * k));
        yield return Wait(delayAfterScale);

        PoliceSounds.Play(PoliceSounds.Zoom);
        for (var k = 0; k < batch.Count; k++)
        {
            if (batch[k] is not { } item || !item) continue;
            var delay = currentIndex + k > Offered - 3 ? 0 : itemDelayBetweenMove * k;
            StartCoroutine(MoveTo(item, item.transform.position + new Vector3(moveDistance, 0, 0), moveDuration, delay));
        }
        if (isLastBatch && items.Count >= RideAlongFirst + RideAlongCount)
            for (var i = RideAlongFirst; i < RideAlongFirst + RideAlongCount; i++)
                if (Item(i) is { } rider)
                    StartCoroutine(MoveTo(rider, rider.transform.position + new Vector3(moveDistance, 0, 0), moveDuration, 0));
        yield return Wait(moveDuration + SlideSlack);

        foreach (var item in batch)
            if (item) Destroy(item);
        currentIndex += batch.Count;

        if (isLastBatch)
        {
            yield return Wait(LastBatchSparkle);
            Play(TaskParticles);
            PoliceSounds.Play(PoliceSounds.Done);
            yield return Wait(SprayToolAfter);
            Show(sprayTool);
            announce(ItemsDone);
        }
        else
        {
            yield return Wait(BatchPause);
            EnableNextBatch();
        }
        isProcessing = false;
    }

    /// <summary>Pops a thing up in scale after <paramref name="delay"/>; it stays enlarged.</summary>
    public IEnumerator ScaleUp(GameObject obj, float multiplier, float duration, float delay)
    {
        if (delay > 0) yield return Wait(delay);
        if (!obj) yield break;
        var from = obj.transform.localScale;
        var target = from * multiplier;
        for (var t = 0f; t < duration; t += Time.deltaTime)
        {
            if (!obj) yield break;
            obj.transform.localScale = from + (target - from) * Mathf.Clamp01(t / duration);
            yield return null;
        }
        if (obj) obj.transform.localScale = target;
    }

    /// <summary>Slides a thing to a world point; stops quietly once the thing is gone.</summary>
    public IEnumerator MoveTo(GameObject obj, Vector3 target, float duration, float delay)
    {
        if (delay > 0) yield return Wait(delay);
        if (!obj) yield break;
        var start = obj.transform.position;
        for (var t = 0f; t < duration; t += Time.deltaTime)
        {
            if (!obj) yield break;
            obj.transform.position = start + (target - start) * Mathf.Clamp01(t / duration);
            yield return null;
        }
        if (obj) obj.transform.position = target;
    }

    GameObject? Item(int index) => index >= 0 && index < items.Count && items[index] is { } item && item ? item : null;

    // ---- to the mats ----

    /// <summary>The tap on the mat: the view goes to the mat under the black screen.</summary>
    public void ChangeModes() => StartCoroutine(DelayChangeModes());

    public IEnumerator DelayChangeModes()
    {
        announce(Mats);
        yield return Blackout(() =>
        {
            Show(MateScene);
            Show(CarScene, false);
        });
    }

    public void BoolTrue() => Erasebool1 = true;
    public void BoolTrue2() => Erasebool4 = true;

    // ---- the six layers ----

    protected override void Update()
    {
        for (var i = 1; i <= 6; i++)
        {
            if (!Cleaning(i) || Card(i) is not { } meter || !meter) continue;
            var p = meter.currentProgress;
            UpdateProgressBar(p);
            if (p >= DoneAt[i]) FinishLayer(i);
        }
    }

    void FinishLayer(int i)
    {
        if (InnerBar) InnerBar!.TweenFill(1, BarFull).SetEase(Ease.Linear);
        SetCleaning(i, false);
        announce(LayerDone(i));
        StartCoroutine(LayerFinish(i));
    }

    IEnumerator LayerFinish(int i)
    {
        var dirt = Dirt(i);
        if (dirt) yield return dirt!.TweenFade(0, DirtFade).SetEase(Ease.Linear);
        if (dirt && dirt!.transform.parent is { } layer) layer.gameObject.SetActive(false);
        var tool = Tool(i);
        DisableObject(tool);
        Play(taskCompleteParticles);
        PoliceSounds.Play(PoliceSounds.Done);
        if (tool && tool!.transform.childCount > EffectChild[i] && tool.transform.GetChild(EffectChild[i]).GetComponent<ParticleSystem>() is { } effect)
            effect.Stop();
        Restart(PanelOf(InnerBar), Out);
        if (tool) yield return tool!.transform.TweenLocalMove(i == 5 ? SecondGrinderExit : ToolExit, ToolOutSeconds).SetDelay(ToolOutDelay).SetEase(Ease.OutBack);
        yield return Then(i);
    }

    IEnumerator Then(int i)
    {
        switch (i)
        {
            case 1: Erasebool2 = true; ChangeBarIcon(1); Show(Grinder); break;
            case 2: Erasebool3 = true; ChangeBarIcon(2); Show(WaterGun); break;
            case 3: yield return DelayMateWorkingComplete(); break;
            case 4: Erasebool5 = true; ChangeBarIcon(1); Show(grinder2); break;
            case 5: Play(taskCompleteParticles); Erasebool6 = true; ChangeBarIcon(3); Show(Vacume); break;
            case 6:
                ChangeBarIcon(3);
                Show(SelectionSeats);
                Show(NextButtons);
                announce(SeatsDone);
                break;
        }
    }

    /// <summary>The mat is clean: the seat layers are laid out, the clean mat shows, and the view goes back to the car.</summary>
    public IEnumerator DelayMateWorkingComplete()
    {
        ChangeBarIcon(0);
        foreach (var meter in new[] { card4, card5, card6 })
            if (meter && meter!.transform.parent is { } layer) layer.gameObject.SetActive(true);
        Show(DirtyMate, false);
        Show(CleanMate);
        Play(taskCompleteParticles);
        yield return Wait(MatSwapAfter);
        yield return Blackout(() =>
        {
            if (CarScene && CarScene!.GetComponent<Animator>() is { } opening) opening.enabled = false;   // the door stays open
            Show(CarScene);
            Show(MateScene, false);
        });
        yield return Wait(SeatToolAfter);
        Show(SeatSoapTool);
        announce(MatDone);
    }

    // ---- the bar ----

    public void ChangeBarIcon(int i)
    {
        UpdateProgressBar(0);
        if (!BarIcon || i < 0 || i >= BarIconSprite.Length || BarIconSprite[i] is not { } sprite) return;
        // The icon keeps the bar's icon box and the sprite's shape: a tool drawn at its own size would cover the bar.
        BarIcon!.sprite = sprite;
        BarIcon.preserveAspect = true;
    }

    public void UpdateProgressBar(float progress)
    {
        if (InnerBar) InnerBar!.fillAmount = progress;
    }

    /// <summary>Makes a finished tool inert: no touch, no drag, no animation.</summary>
    public void DisableObject(GameObject? obj)
    {
        if (!obj) return;
        if (obj!.GetComponent<Collider2D>() is { } c) c.enabled = false;
        if (obj.GetComponent<BackSceneSPriteDragging>() is { } back) back.enabled = false;
        if (obj.GetComponent<SpriteDragging>() is { } drag) drag.enabled = false;
        if (obj.GetComponent<Animator>() is { } anim) anim.enabled = false;
    }

    // ---- the seat cover and the way out ----

    public void Seats_Selections(int i)
    {
        if (SeatParent && i >= 0 && i < SpriteRendrer.Length && SpriteRendrer[i] is { } cover) SeatParent!.sprite = cover;
        Show(coverHint, false);
        Show(nextHint);
    }

    /// <summary>Next: the following station shows under the black screen. A second press changes nothing.</summary>
    public void NextButtonSeats()
    {
        if (leaving) return;
        leaving = true;
        announce(Leaving);
        StartCoroutine(DelayNextButtonSeats());
    }

    public IEnumerator DelayNextButtonSeats()
    {
        yield return Wait(ExitAfter);
        yield return Blackout(() =>
        {
            Show(NextScenes);
            IsDone = true;
            gameObject.SetActive(false);
        });
    }

    public void MouseSound() => PoliceSounds.Play(PoliceSounds.Mouse);
    public void MoveSound() => PoliceSounds.Play(PoliceSounds.Zoom);

    // ---- helpers ----

    /// <summary>
    /// The black screen closes (0.7 s), the view changes under it, the screen opens; the routine goes on once the
    /// view has changed. The curtain runs on itself, so a change that hides this station cannot leave it black.
    /// </summary>
    IEnumerator Blackout(Action swap)
    {
        if (blackImage && blackImage!.GetComponent<Curtain>() is { } curtain && curtain.isActiveAndEnabled)
        {
            var swapped = false;
            curtain.StartCoroutine(curtain.Cover(() =>
            {
                swapped = true;
                swap();
            }, CurtainTiming.Standard));
            while (!swapped) yield return null;
            yield break;
        }
        Show(blackImage);
        yield return Wait(BlackDelay);
        swap();
    }

    bool Cleaning(int i) => i switch
    {
        1 => Erasebool1, 2 => Erasebool2, 3 => Erasebool3, 4 => Erasebool4, 5 => Erasebool5, 6 => Erasebool6, _ => false,
    };

    void SetCleaning(int i, bool on)
    {
        switch (i)
        {
            case 1: Erasebool1 = on; break;
            case 2: Erasebool2 = on; break;
            case 3: Erasebool3 = on; break;
            case 4: Erasebool4 = on; break;
            case 5: Erasebool5 = on; break;
            case 6: Erasebool6 = on; break;
        }
    }

    EraseProgress_Quenda? Card(int i) => i switch { 1 => card1, 2 => card2, 3 => card3, 4 => card4, 5 => card5, 6 => card6, _ => null };

    SpriteRenderer? Dirt(int i) => i switch
    {
        1 => MatOpacity1, 2 => MatOpacity2, 3 => MatOpacity3, 4 => MatOpacity4, 5 => MatOpacity5, 6 => MatOpacity6, _ => null,
    };

    GameObject? Tool(int i) => i switch { 1 => SoapGun, 2 => Grinder, 3 => WaterGun, 4 => SeatSoapTool, 5 => grinder2, 6 => Vacume, _ => null };

    static void Play(ParticleSystem? effect)
    {
        if (effect) effect!.Play();
    }

    static IEnumerator Later(float seconds, Action then)
    {
        yield return Wait(seconds);
        then();
    }
}
