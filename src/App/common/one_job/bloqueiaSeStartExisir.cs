using Engine;
using Engine.UI;

namespace App.Common.OneJob;

/// <summary>Keeps its image off while the start button is shown; once it is gone the image comes on for good.</summary>
public sealed class bloqueiaSeStartExisir : Component
{
    public SceneObject? BTStart;
    public Image? imagem;
    public bool passou;

    protected override void OnStart() => imagem = Owner.Get<Image>();

    protected override void OnUpdate()
    {
        if (passou || imagem is null) return;
        if (BTStart is { ActiveInHierarchy: true })
        {
            imagem.Enabled = false;
            return;
        }
        imagem.Enabled = true;
        passou = true;
    }
}
