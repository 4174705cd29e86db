using System.Globalization;
using System.Numerics;
using App.Games.Shared;
using App.MessagesReports.Lines;
using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// The handle of a word row in the line-matching game: it sits under the finger and draws its row's
/// line behind it. Let go after it last entered its own pet's answer it stays there with its line
/// and shows the pet; otherwise it goes home and its line goes, with a wrong sound only when it had
/// entered an answer at all.
/// </summary>
public sealed class DragBaloes6 : ArrastoComSoltura
{
    /// <summary>The tag every object has until it is given one: no tag, so not an answer (the other handles carry it).</summary>
    public const string SemTag = "Untagged";

    public Vector3 posicaoOriginal;
    public string colisor = "";
    public SceneObject? GO;
    public SceneObject? GOColisor;
    public SceneObject? GOImagemCorreta;
    public ValidaJogo6? ScriptValidaJogo6;
    public Vector2[]? Points;
    public UILineRenderer_Personal? ScriptUiLineRenderer;
    public int Opcao;

    private readonly AreasSobAPeca _sobre = new();

    protected override void OnCreate() => SegueCursor = true;

    public void GetOriginal()
    {
        colisor = "";
        posicaoOriginal = Owner.Position;
        Opcao = Indice(Owner.Name, ValidaJogo6.PrefixoDoBotao);
        GO = Procura(ValidaJogo6.PrefixoDaLinha + Opcao);
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        base.OnBeginDrag(e);
        // Its row's start to the front too, so the handle passes over the other rows' handles.
        Owner.Parent?.SetAsLastSibling();
        GetOriginal();
    }

    public override void OnDrag(PointerEvent e)
    {
        arrastando = true;
        EnquantoDrag(e);
    }

    public void EnquantoDrag(PointerEvent e)
    {
        Move(e);
        Desenha(new Vector2(Owner.LocalPosition.X, Owner.LocalPosition.Y));
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Tag is "" or SemTag) return;
        _sobre.Entra(other.Owner);
        colisor = Alvo(other.Owner);
    }

    // What was entered stays the drop even after the handle has left it again.
    protected override void OnTriggerExit2D(Collider2D other) => _sobre.Sai(other.Owner);

    /// <summary>The handle's name that is right on an answer area.</summary>
    private static string Alvo(SceneObject area) =>
        ValidaJogo6.PrefixoDoBotao + (area.Name.StartsWith(ValidaJogo6.PrefixoDaResposta, StringComparison.Ordinal)
            ? area.Name[ValidaJogo6.PrefixoDaResposta.Length..] : area.Name);

    public override void OnEndDrag(PointerEvent e)
    {
        arrastando = false;
        EndDrag();
    }

    public void EndDrag()
    {
        // Let go on an answer, that answer is the drop, whatever was brushed on the way there.
        if (_sobre.MaisPerto(Centro(Owner)) is { } sob) colisor = Alvo(sob);
        if (Owner.Name == colisor)
        {
            GOColisor = Procura(ValidaJogo6.PrefixoDaResposta + Opcao);
            GOImagemCorreta = Procura(ValidaJogo6.PrefixoDaImagem + Opcao);
            if (GOImagemCorreta?.Get<Image>() is { } figura)
            {
                Log.Info(GOImagemCorreta.Name);
                figura.Sprite = ScriptValidaJogo6?.Imagens.ElementAtOrDefault(Opcao) ?? figura.Sprite;
            }
            if (Owner.Get<Image>() is { } propria) propria.Enabled = false;
            Enabled = false;
            if (GOColisor != null) Owner.Position = GOColisor.Position;
            Desenha(new Vector2(Owner.LocalPosition.X, Owner.LocalPosition.Y));
            ScriptValidaJogo6?.TocaSom(0);
            return;
        }
        Owner.Position = posicaoOriginal;
        Desenha(Vector2.Zero);
        Log.Info("Errou");
        if (colisor.Length > 0) ScriptValidaJogo6?.TocaSom(1);
    }

    // The row's line from its start to a point in the start's own space; redrawn by switching it off and on.
    private void Desenha(Vector2 ate)
    {
        if (GO?.Get<UILineRenderer_Personal>() is not { } linha) return;
        linha.Points = [Vector2.Zero, ate];
        linha.Enabled = false;
        linha.Enabled = true;
    }

    private SceneObject? Procura(string nome)
    {
        var achado = Owner.Scene?.AllObjects().FirstOrDefault(o => o.Name == nome);
        if (achado is null) Log.Info($"{nameof(DragBaloes6)} on {Owner.Name}: no object named {nome}");
        return achado;
    }

    private static int Indice(string nome, string prefixo) =>
        nome.StartsWith(prefixo, StringComparison.Ordinal)
        && int.TryParse(nome.AsSpan(prefixo.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var k) ? k : -1;

    protected override void Reporta(SceneObject casa) { }
}
