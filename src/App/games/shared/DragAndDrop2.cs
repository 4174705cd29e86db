using System.Numerics;
using Engine;
using Engine.Input;

namespace App.Games.Shared;

/// <summary>
/// The drag piece of the Blue and Red Book games, on the shared drag core: the snap-back is the
/// drop, and the slot left is kept in <see cref="colisor"/> for the games to read before
/// <see cref="ArrastoComSoltura.EventoSoltar"/>. A few scenes take the piece onto their canvas while
/// it is dragged, or send it home to its own spot. It knows nothing of right or wrong.
/// </summary>
public sealed class DragAndDrop2 : ArrastoComSoltura
{
    /// <summary>The scene whose pieces go back to their own spot under "bts" rather than where the drag began.</summary>
    public const string CenaDosPontos = "CHALLENGE_71_5";
    public const string Pontos = "bts";
    public const string PrefixoDoPonto = "pt";
    public const string Canvas = "Canvas";
    private static readonly string[] CenasDoCanvas = [CenaDosPontos, "CHALLENGE_71_7", "ChaL3"];
    private static readonly string[] CenasQueVoltamAoPai = ["CHALLENGE_71_7", "ChaL3"];

    public bool cronometro;
    public bool PodeArrastar;
    public SceneObject? colisor;
    public SceneObject? parent;

    protected override void OnCreate()
    {
        Volta = Owner;
        parent = Owner.Parent;
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        if (CenasDoCanvas.Contains(NomeDaCena) && CanvasDaCena() is { } canvas) Owner.SetParent(canvas);
        base.OnBeginDrag(e);
    }

    protected override void Reporta(SceneObject casa)
    {
        colisor = casa;
        EventoSoltar.Invoke(Log);
    }

    protected override void VaiParaCasa()
    {
        if (NomeDaCena == CenaDosPontos)
        {
            if (AchaNaCena(Pontos) is { } bts) Owner.SetParent(bts);
            var ponto = PrefixoDoPonto + (Owner.Name.Length > 0 ? Owner.Name[^1].ToString() : "");
            if (AchaNaCena(ponto) is { } spot) Owner.Position = spot.Position;
            else
            {
                Log.Info($"DragAndDrop2: \"{Owner.Name}\" has no spot \"{ponto}\"; it goes back where its drag began");
                Owner.Position = posIni;
            }
            return;
        }
        if (CenasQueVoltamAoPai.Contains(NomeDaCena) && parent is { IsAlive: true }) Owner.SetParent(parent);
        Owner.Position = posIni;
    }

    private string NomeDaCena => Owner.Scene?.Name ?? "";

    private SceneObject? CanvasDaCena()
    {
        if (AchaNaCena(Canvas) is { } c) return c;
        // Scenes built on the game kit name their canvas after the scene; the piece's own root is that canvas.
        var raiz = Owner;
        while (raiz.Parent is { } p) raiz = p;
        return raiz == Owner ? null : raiz;
    }

    private SceneObject? AchaNaCena(string nome) =>
        Owner.Scene?.AllObjects().FirstOrDefault(o => o.Name == nome && o.ActiveInHierarchy);
}
