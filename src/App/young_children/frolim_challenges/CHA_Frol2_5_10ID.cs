using Engine;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>The id a picture of the last sound-and-picture part carries in the scene, for whoever lays the scene out; no code reads it.</summary>
public sealed class CHA_Frol2_5_10ID : Component
{
    public int idImagens;
}
