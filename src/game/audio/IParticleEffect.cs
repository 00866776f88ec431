namespace BubbleGarage.Audio;

/// <summary>What <see cref="SoundSPlay"/> needs of a particle effect: starting it.</summary>
public interface IParticleEffect
{
    void Play();
}
