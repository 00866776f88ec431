namespace BubbleGarage.Art;

/// <summary>
/// One sprite of a vehicle rig. <paramref name="SpritePattern"/> is an art path that may hold one choice
/// placeholder ({paint}, {tyre}, {bumper}, {light}, {policeLight}, {grill}); the position is in world units
/// from the vehicle root, the same at every zoom a station uses.
/// </summary>
public sealed record RigPart(string Slot, string SpritePattern, Vector2 LocalPosition, int SortingOrder, bool ShownAtStart, bool IsDirt);
