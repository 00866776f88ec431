/*
 * Each method creates a new object carrying one behaviour, whose own Start later makes the ad or
 * consent request.
 */
namespace BubbleGarage.Ads;

/// <summary>Puts the consent, banner and interstitial helpers into the scene being built.</summary>
public static class AdsPlacementBuilder
{
    public static Consent_Form ConsentForm(Transform? parent = null) => Make<Consent_Form>("Consent_Form", parent);

    public static BothBannerScript Banners(Transform? parent = null) => Make<BothBannerScript>("BothBannerScript", parent);

    public static ShowIntersatitalAds Interstitial(Transform? parent = null) => Make<ShowIntersatitalAds>("ShowIntersatitalAds", parent);

    static T Make<T>(string name, Transform? parent) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        // With a null parent the object stays unparented; otherwise it is attached first, so the
        // component is added with its parent already set.
        if (parent != null) go.transform.SetParent(parent, false);
        return go.AddComponent<T>();
    }
}
