/*
 * Names the screen positions a caller passes to IAdsSdk.CreateBanner.
 */
namespace BubbleGarage.Platform.Services;

public enum BannerPosition { Top, Bottom, Center }
