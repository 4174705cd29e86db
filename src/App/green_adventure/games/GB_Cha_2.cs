using System.Globalization;
using App.GreenAdventure.Host;
using Engine;
using Engine.Audio;

namespace App.GreenAdventure.Games;

/// <summary>
/// Challenge 2, the memory game: ten cards look up for a while and turn, the example pair turns up by
/// itself, and the child finds the other four pairs two cards at a time. The fifth pair, the example
/// included, ends the game.
/// </summary>
public sealed class GB_Cha_2 : GB_Variaveis
{
    /// <summary>The example pair's id.</summary>
    public const string Exemplo = "2";
    /// <summary>After the opening look, until the example's first card turns up.</summary>
    public const float AntesDoExemplo = 1f;
    /// <summary>Between the example's two cards, and from the second one to the first tap.</summary>
    public const float EntreExemplos = 2f;
    /// <summary>From a try's result to the next tap, or to the end.</summary>
    public const float DepoisDaTentativa = 1f;

    public static float TempoCard = 8;

    /// <summary>The card template's path.</summary>
    public string Card = "";
    public SceneObject? BoxCard;
    public List<Infos_LVGB_Cha_Game2> Lista = [];
    public int numCards = 10;
    public List<SceneObject> cardsMostrarResp = [];

    private GB_InfosDidaticos? Host => Game.FindComponent<GB_InfosDidaticos>();

    protected override void OnStart()
    {
        var host = Host;
        host?.DesativaBotaoAudio();
        if (numCards > Lista.Count)
        {
            Log.Info($"GB_Cha_2: {Lista.Count} cards for the {numCards} to deal; nothing to play");
            return;
        }
        host?.Evento.AddListener(VerificaAcerto, nameof(VerificaAcerto));
        RandomizarSortNum(numCards);
        if (host != null) host.PodeClicarCard = false;
        cardsMostrarResp = [];
        var vistos = new HashSet<string>();
        for (int i = 0; i < numCards; i++)
        {
            var r = Lista[SortNum[i]];
            var obj = Game.Resources.Instantiate(Card, BoxCard ?? Owner);
            obj.Name = "CliqueCard_" + r.StrID + (vistos.Add(r.StrID) ? "a" : "b");
            var carta = obj.Get<GB_CardMemoria>() ?? obj.Add<GB_CardMemoria>();
            carta.ImgCard = r.Img;
            carta.ID = int.Parse(r.StrID, CultureInfo.InvariantCulture);
            carta.Audio = r.Audio;
            if (r.StrID == Exemplo) cardsMostrarResp.Add(obj);
        }
        StartRoutine(MostraExemplo());
    }

    private IEnumerator<Wait> MostraExemplo()
    {
        yield return Wait.Seconds(TempoCard + AntesDoExemplo);
        var exemplo = cardsMostrarResp.Select(c => c.Get<GB_CardMemoria>()).OfType<GB_CardMemoria>().ToList();
        foreach (var carta in exemplo)
        {
            carta.CliqueMostrarResp();
            yield return Wait.Seconds(EntreExemplos);
        }
        if (Host is { } host) host.PodeClicarCard = true;
        foreach (var carta in exemplo) carta.LiberaClique = false;
        Rodada++;
    }

    public void VerificaAcerto() => StartRoutine(Verifica());

    private IEnumerator<Wait> Verifica()
    {
        if (Host is not { } host) yield break;
        var a = host.ObjCard[0]?.Get<GB_CardMemoria>();
        var b = host.ObjCard[1]?.Get<GB_CardMemoria>();
        host.ObjCard[0] = null;
        host.ObjCard[1] = null;
        if (a != null && b != null && a.ID == b.ID)
        {
            Toca(GB_Desafio.SomAcerto);
            a.LiberaClique = false;
            b.LiberaClique = false;
            Rodada++;
        }
        else
        {
            Toca(GB_Desafio.SomErro);
            if (a != null) a.StartRoutine(a.ViraCarta(true));
            if (b != null) b.StartRoutine(b.ViraCarta(true));
        }
        yield return Wait.Seconds(DepoisDaTentativa);
        if (Rodada >= numCards / 2) host.FimJogo();
        else host.PodeClicarCard = true;
    }

    private void Toca(string caminho) => (Owner.Get<AudioSource>() ?? Owner.Add<AudioSource>()).PlayOneShot(Game.Resources.LoadClip(caminho));
}
