using Engine;

namespace App.Common.OneJob;

/// <summary>The help button of a game: shows or hides a hint, and closes the help backdrop.</summary>
public sealed class botaoAjuda : Component
{
    public const string FundoAjuda = "pnlFundoAjuda";

    public SceneObject? fechaAjuda;

    public void mostraDica(SceneObject? imagem)
    {
        if (imagem is { IsAlive: true }) imagem.SetActive(!imagem.ActiveSelf);
    }

    public void fechaTela() => Find(FundoAjuda)?.SetActive(false);
}
