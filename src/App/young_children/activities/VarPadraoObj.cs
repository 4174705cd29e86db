using Engine;

namespace App.YoungChildren.Activities;

/// <summary>
/// The settings of an activity on its "controle" object. The controllers work on these records in
/// place (turns lowered, finished questions removed), so a fresh load of the scene brings back the authored values.
/// </summary>
public sealed class VarPadraoObj : Component
{
    public const string Objeto = "controle";

    public IVarPadrao Padrao = new();
    public IPerguntasPadrao PadraoPerguntas = new();

    /// <summary>The one lookup every framework component uses to reach the records.</summary>
    public static VarPadraoObj? De(Game game) => game.Find(Objeto)?.Get<VarPadraoObj>();

    /// <summary>
    /// The "controle" of an object's own activity: the one in its scene first, so an object of the
    /// world below that bears the same name is never taken for it.
    /// </summary>
    public static SceneObject? ControleDe(SceneObject quem) =>
        quem.Scene?.AllObjects().FirstOrDefault(o => o.Name == Objeto && o.ActiveInHierarchy) ?? quem.Game.Find(Objeto);
}
