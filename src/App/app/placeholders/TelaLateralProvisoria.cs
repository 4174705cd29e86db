using Engine;
using App.Main.MainMenu;

namespace App.Main.Placeholders;

/// <summary>
/// The close controls of a plain side screen: the rankings remove their own screen, the messages
/// first refresh the menu's unread badge and wait for it, the report removes its parent object.
/// </summary>
public sealed class TelaLateralProvisoria : Component
{
    public const string Carregando = "loadMensagens";

    private bool _fechando;

    /// <summary>The whole screen: the object above this controller.</summary>
    private SceneObject Tela => Owner.Parent ?? Owner;

    public void FecharRank() => Destroy(Tela);

    public void RemoveRelatorio() => Destroy(Tela);

    public void clickFechar()
    {
        if (_fechando) return;
        _fechando = true;
        StartRoutine(FechaMensagens());
    }

    private IEnumerator<Wait> FechaMensagens()
    {
        Owner.FindDeep(Carregando)?.SetActive(true);
        var menu = Find(ControleMenu.ObjetoBase)?.Get<ControleMenu>();
        if (menu != null) yield return Wait.For(menu.VerificaMensagemNova());
        Destroy(Tela);
    }
}
