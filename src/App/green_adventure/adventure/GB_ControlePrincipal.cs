namespace App.GreenAdventure.Adventure;

/// <summary>
/// The Green-Book world's shared switches: its stations act on a tap only while
/// <see cref="LiberarLesson"/> is set, and taps on its ground move nobody while
/// <see cref="BloquearPlayer"/> is set. The side menu pauses the world through them.
/// </summary>
public static class GB_ControlePrincipal
{
    public static bool LiberarLesson;
    public static bool BloquearPlayer;
}
