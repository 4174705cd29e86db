using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.Activities;

/// <summary>
/// What <see cref="CenaDeAtividade"/> built, for the caller to add to before the scene comes alive:
/// a game recorder on <see cref="Controle"/>, a start cover, a title, a background picture.
/// </summary>
public sealed class AtividadeMontada
{
    public required SceneObject Canvas { get; init; }
    /// <summary>The object "controle" with the settings, the controller and the mode component.</summary>
    public required SceneObject Controle { get; init; }
    public required VarPadraoObj Vars { get; init; }
    public required BaseCtrl Ctrl { get; init; }
    public required SceneObject PnlEspera { get; init; }
    public required AudioSource Tocador { get; init; }
    public required Button BtnChecar { get; init; }
    public required Button BtnVoltar { get; init; }
}
