using Engine.Audio;
using Engine;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>One word of a letter Dictation: how it is spelt, which letters the child writes, its clip and its picture.</summary>
public sealed class FraseDictation
{
    public string StrNumFrase = "";
    public List<string> Frase = [];
    /// <summary>The word as it is spelt; a blank in it is a box the child fills.</summary>
    public string RespCerta = "";
    public AudioClip? AudiosJogo;
    public Sprite? ImagensJogo;
    /// <summary>
    /// The letters, counted from 1, that are left blank for the child to write. A word spelt with
    /// its blanks could never be checked right once the child writes in them, so the word keeps its
    /// letters and the blanks are named here.
    /// </summary>
    public List<int> Lacunas = [];

    public bool EhLacuna(int m) => RespCerta[m - 1] == ' ' || Lacunas.Contains(m);
}
