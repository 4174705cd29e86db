using System.Globalization;
using App.Common.Shuffles;
using Engine.Config;
using Engine;
using Engine.Audio;
using Engine.Input;
using Engine.Physics;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// The letter Dictation of the Frolim stages: each round lays three words out letter by letter in
/// three word boxes, with the letters the child writes left blank; the words are checked; once all
/// three are right the pictures appear and each word is dragged onto its own. The steps are called
/// by a driver; the final score completes the Dictation at 70 % or more.
/// </summary>
public sealed class AbstrataDictation : Component
{
    public const string NomeDoCheck = "Check";

    /// <summary>The template path of one letter box.</summary>
    public string PrefabInput = "";
    public SceneObject?[] Box = new SceneObject?[3];
    public List<PalavrasDictation> ListaFrases = [];
    public AudioClip?[] GuardaAudios = new AudioClip?[3];
    public Sprite? InputNormal;
    public Sprite? InputArrastar;
    public Sprite? Erro;
    public int[] sortNumRodada = [0, 1, 2, 3, 4];
    public int[] sortFrase = [0, 1, 2];
    public int[] sortAudios = [0, 1, 2];
    public int rodada;
    public int AcertoRodada;
    public int ErroRodada;
    public int TotalLetras;
    public int TotalLetrasPreenchidas;
    public int[] OrdemRespostas = [0, 1, 2];
    public Image?[] FundoImagens = new Image?[3];
    public SceneObject?[] FundoRespostas = new SceneObject?[3];
    public bool[] Bloqueia = new bool[3];
    public SceneObject? painelScore;
    public Label? pcent;
    public Label? acertouX;
    public Label? errouX;
    public float totaliza;
    public SceneObject? congrat;
    public SceneObject? tryagain;
    public int acertou;
    public int errou;
    public bool fimm;

    /// <summary>Set by the final score; the activity asks and counts nothing after it.</summary>
    public bool Acabou { get; private set; }

    private PalavrasDictation Rodada(int r) => ListaFrases[sortNumRodada[r]];

    /// <summary>The word shown in word box i in round r.</summary>
    public FraseDictation PalavraDaCaixa(int i, int r) => Rodada(r).Palavra[sortFrase[i]];

    public void colocaTexto(SceneObject?[] boxes)
    {
        EscondeCheck();
        GuardaAudios = new AudioClip?[3];
        Randomizar.randomizaNumero(sortFrase);
        Randomizar.randomizaNumero(sortAudios);
        for (int i = 0; i < boxes.Length && i < 3; i++)
        {
            if (boxes[i] is not { } caixa) continue;
            var w = PalavraDaCaixa(i, rodada);
            GuardaAudios[i] = w.AudiosJogo;
            for (int m = 1; m <= w.RespCerta.Length; m++)
            {
                TotalLetras++;
                var letra = Game.Resources.Instantiate(PrefabInput, caixa);
                letra.Name = NomeDaLetra(i, m, w.RespCerta.Length);
                if (letra.Get<InputField>() is not { } campo) continue;
                char c = w.RespCerta[m - 1];
                if (w.EhLacuna(m))
                {
                    campo.Text = c == ' ' ? " " : "";
                    campo.Interactable = true;
                }
                else
                {
                    campo.Text = c.ToString();
                    campo.Interactable = false;
                }
            }
        }
    }

    /// <summary>
    /// "1", "2" … in word box 0 and "11", "12" … or "21" … in the others; a first word of eleven
    /// letters or more would share names with the second box, so its letters then begin with "0".
    /// </summary>
    public static string NomeDaLetra(int caixa, int m, int letrasDaCaixa)
    {
        var n = m.ToString(CultureInfo.InvariantCulture);
        if (caixa > 0) return caixa.ToString(CultureInfo.InvariantCulture) + n;
        return letrasDaCaixa >= 11 ? "0" + n : n;
    }

    public int Check(SceneObject?[] boxes, int r)
    {
        EscondeCheck();
        AcertoRodada = 0;
        for (int i = 0; i < boxes.Length && i < 3; i++)
        {
            if (boxes[i] is not { } caixa) continue;
            var t = string.Concat(Letras(caixa).Select(l => l.Get<InputField>()?.Text ?? ""));
            foreach (var letra in Letras(caixa))
            {
                if (letra.Get<InputField>() is { } campo) campo.Interactable = false;
                if (letra.Get<Collider2D>() is { } area) area.Enabled = false;
                if (letra.Get<Image>() is { } img) img.RaycastTarget = false;
            }
            // A child writing a capital letter has still written the word.
            bool certa = string.Equals(t, PalavraDaCaixa(i, r).RespCerta, StringComparison.OrdinalIgnoreCase);
            if (caixa.Get<Image>() is { } fundo) fundo.Sprite = certa ? InputArrastar : Erro;
            Bloqueia[i] = certa;
            if (!certa) continue;
            AcertoRodada++;
            if (AcertoRodada == 3)
            {
                foreach (var b in boxes)
                    if (b?.Get<DragAndDropDictation>() is { } arrasto) arrasto.Enabled = true;
                PreencheRespostas();
            }
        }
        return AcertoRodada;
    }

    public void PreencheRespostas()
    {
        Randomizar.randomizaNumero(OrdemRespostas);
        for (int i = 0; i < 3; i++)
        {
            var w = PalavraDaCaixa(OrdemRespostas[i], rodada);
            if (FundoImagens[i] is { } img)
            {
                img.Sprite = w.ImagensJogo;
                img.Enabled = true;
            }
            if (FundoRespostas[i] is { } alvo)
            {
                alvo.Name = DragAndDropDictation.PrefixoDoAlvo + (OrdemRespostas[i] + 1).ToString(CultureInfo.InvariantCulture);
                alvo.SetActive(true);
            }
        }
    }

    public void Verifica(SceneObject?[] boxes)
    {
        if (AtalhoLigado && Game.Input.GetKeyDown(Key.F1) && !fimm)
        {
            fimm = true;
            acertou = 10;
            errou = 0;
            acabaJogo();
        }
        TotalLetrasPreenchidas = boxes.Where(b => b != null).SelectMany(b => Letras(b!)).Count(l => l.Get<InputField>()?.Text != "_");
    }

    public void LimpaBox(SceneObject?[] boxes)
    {
        foreach (var caixa in boxes)
            if (caixa != null)
                foreach (var letra in Letras(caixa).ToList()) Game.Destroy(letra);
        colocaTexto(Box);
    }

    public void acabaJogo()
    {
        if (Acabou) return;
        Acabou = true;
        var t = PlacarDaCadeia.Calcula(acertou, errou);
        totaliza = t.Totaliza;
        PlacarDaCadeia.Mostra(Game, t, "D", painelScore, pcent, acertouX, errouX, congrat, tryagain);
    }

    /// <summary>The letter boxes of a word box, in their order.</summary>
    public static IEnumerable<SceneObject> Letras(SceneObject caixa) => caixa.Children.Where(c => c.Get<InputField>() != null);

    // The finish key is a tool for whoever builds the lessons, never for a child.
    private bool AtalhoLigado => Game.Services.Find<AppSettings>()?.DeveloperTools == true;

    private void EscondeCheck()
    {
        var check = Owner.Scene?.AllObjects().FirstOrDefault(o => o.Name == NomeDoCheck && o.ActiveInHierarchy);
        check?.SetActive(false);
    }
}
