/*
 * Finds points along a line from an origin.
 */
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering;

public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    /// <summary>
    /// Direction isn't normalised here: length 2 at distance 3 moves 6.
    /// </summary>
    public Vector3 GetPoint(float distance) => origin + direction * distance;
}
