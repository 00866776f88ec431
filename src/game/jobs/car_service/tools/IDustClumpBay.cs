namespace BubbleGarage.Jobs.CarService.Tools;

/// <summary>
/// The engine bay as its dust clumps see it: the count of clumps tapped, the next clump offered, the next
/// tool's sound, the bay's sparkle and bar. The engine bay's controller registers itself in <see cref="Current"/>.
/// </summary>
public interface IDustClumpBay
{
    static IDustClumpBay? Current { get; set; }

    int AllDustParticlesCount { get; set; }
    void WebParticles(int i);
    void DelaytimeToolInSounds2();
    ParticleSystem? taskCompleteParticles { get; }
    Image? InnerDustBar { get; }
}
