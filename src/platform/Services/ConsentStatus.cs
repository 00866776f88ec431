/*
 * Lists the states IConsentSdk.Status can report; Unknown is the enum's default.
 */
namespace BubbleGarage.Platform.Services;

public enum ConsentStatus { Unknown, Required, NotRequired, Obtained }
