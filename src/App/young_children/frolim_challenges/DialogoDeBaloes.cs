using Engine;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// A dialogue of speech balloons as a part of its chain: the balloons count for themselves, and once
/// each has been placed or has failed, the next control leads on to the following part.
/// </summary>
public sealed class DialogoDeBaloes : ParteDaCadeia
{
    public const string Proximo = "Proximo";
    public SceneObject? proximoJogo;
    public SceneObject? fundoEspera;
    public List<BalaoDeFala> Baloes = [];
    public SceneObject? BotaoProximo;

    public override SceneObject? Proxima { get => proximoJogo; set => proximoJogo = value; }
    public override SceneObject? Espera { get => fundoEspera; set => fundoEspera = value; }

    protected override void OnUpdate() => BotaoProximo?.SetActive(Baloes.Count > 0 && Baloes.All(b => b.Resolvido));

    /// <summary>The next control: on to the following part, once the dialogue is done.</summary>
    public void Segue()
    {
        if (!Baloes.All(b => b.Resolvido) || Concluida) return;
        Passa();
    }
}
