using Engine;

namespace App.Worlds.Adventure;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>Developer tool: when its object comes to life it wipes the preference store, or stores an area to start in.</summary>
public sealed class zeraPF : Component
#pragma warning restore CS8981
{
    public bool PodeMudar = true;
    public bool zeraTudo = true;
    public int fase;

    protected override void OnCreate()
    {
        if (!PodeMudar) return;
        var prefs = Game.Prefs;
        if (zeraTudo)
        {
            Log.Info("zeraPF: the preference store is wiped");
            prefs.DeleteAll();
        }
        else prefs.SetInt(ChavesKV.DoAluno(prefs, ChavesKV.atual), fase);
        prefs.Save();
    }
}
