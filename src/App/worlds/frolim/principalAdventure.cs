namespace App.Worlds.Frolim;

public static class principalAdventure
{
    public static void completouAtv(string tipo) { }
}
