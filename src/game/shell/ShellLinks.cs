namespace BubbleGarage.Shell;

/// <summary>
/// The two addresses the settings panel opens, built from the application identifier. Only https addresses;
/// the identifier is escaped, so an odd identifier can never change what the link points at.
/// </summary>
public static class ShellLinks
{
    /// <summary>The store's details page; the application identifier follows it.</summary>
    public static string StoreDetailsPage = "https://play.google.com/store/apps/details?id=";

    /// <summary>The privacy-policy page; the application identifier follows it.</summary>
    public static string PrivacyPolicyPage = "https://bubblegarage.example/privacy?app=";

    public static string StorePage(string applicationIdentifier) => StoreDetailsPage + Escape(applicationIdentifier);

    public static string PrivacyPolicy(string applicationIdentifier) => PrivacyPolicyPage + Escape(applicationIdentifier);

    static string Escape(string? id) => Uri.EscapeDataString(id ?? "");
}
