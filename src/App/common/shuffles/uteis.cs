using Engine;
using Engine.Audio;

namespace App.Common.Shuffles;

#pragma warning disable CS8981 // the helpers' established name is lower case
/// <summary>Small helpers shared by every screen.</summary>
public static partial class uteis
#pragma warning restore CS8981
{
    /// <summary>Name of the object whose audio source plays the sound effects.</summary>
    public const string EfeitosAudio = "Efeitos_Audio";

    /// <summary>Plays a sound effect from its start on the shared source, cutting off the one playing.</summary>
    public static void TocarSom(AudioClip? esteSom)
    {
        var fonte = Game.Current?.Find(EfeitosAudio)?.Get<AudioSource>();
        if (fonte is null) return;
        fonte.Clip = esteSom;
        fonte.Play();
    }
}
