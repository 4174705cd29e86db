using Engine;
using Engine.UI;

namespace App.Common.OneJob;

/// <summary>Once its own picture has faded out, makes the pictures of the tagged answers invisible, a single time.</summary>
public sealed class removeRespostas : Component
{
    public const string Separador = "***********************";

    public string tag = "";
    public List<SceneObject> names = new();
    public bool liberaRemover = true;

    protected override void OnCreate()
    {
        names = Game.FindAllWithTag(tag).ToList();
        foreach (var o in names) Log.Info(o.Name);
    }

    protected override void OnUpdate()
    {
        if (!liberaRemover || Owner.Get<RawImage>() is not { Alpha: <= 0f }) return;
        liberaRemover = false;
        foreach (var o in names)
            if (o.IsAlive && o.Get<RawImage>() is { } raw) raw.Color = new Color(1, 1, 1, 0);
        Log.Info(Separador);
    }
}
