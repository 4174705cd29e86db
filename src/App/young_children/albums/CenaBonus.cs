/*
 * Builds the bonus scenes of volumes 2 and 3, which Albuns.Register registers under the names that
 * Nome makes. Build lays out the sticker picture, the star and two exits, then puts a JogoBonus on
 * a controller object and wires the star's tap to it. The volume decides the background, the
 * component that closes the scene and whether a SetaDe component joins the game. FigurinhasTu2
 * drives the registration for volume 2, while volume 3 gets a scene for each number from 1 to
 * Figurinhas.PorVolume.
 */
using System.Globalization;
using App.Common.Language;
using App.Common.SceneKit;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.Albums;

/// <summary>
/// A bonus scene: the sticker it is about, the star to tap, the close control back to the world
/// and the home control to the main menu. Volume 2's carry their fixed sticker.
/// </summary>
public static class CenaBonus
{
    public const string Estrela = "Estrela";
    public const string Fechar = "BtnFecharBonus";
    public const string Inicio = "BtnMenuBonus";
    /// <summary>
    /// Albuns.Register registers a placeholder clip under this same path and Build loads it from
    /// there, so both must keep using this constant.
    /// </summary>
    public const string SomInstrucao = "Sons/bonus_instrucao";

    /// <summary>The volume-2 stickers that have a bonus scene.</summary>
    public static readonly int[] FigurinhasTu2 = [1, 4, 8, 10];

    public static readonly Texto3 Titulo = new("Bônus!", "Bonus!", "¡Bonus!");
    public static readonly Texto3 Instrucao = new("Toque na estrela!", "Tap the star!", "¡Toca la estrella!");

    /// <summary>"DICTATION_48_8B" or "DICTATION_49_5B".</summary>
    public static string Nome(int volume, int figurinha) =>
        "DICTATION_" + (46 + volume).ToString(CultureInfo.InvariantCulture) + "_" + figurinha.ToString(CultureInfo.InvariantCulture) + "B";

    public static void Build(SceneBuilder cena, int volume, int figurinha)
    {
        var canvas = cena.Canvas("CanvasBonus", sortOrder: CenaAlbum.OrdemDoCanvas);
        var fundo = canvas.Panel("FundoBonus", volume == 2 ? new Color(0.35f, 0.70f, 0.55f) : new Color(0.50f, 0.36f, 0.78f));
        fundo.TextoTraduzido("TituloBonus", Titulo, 56, Color.White, negrito: true).Owner.At(0, 300, 900, 80);
        fundo.TextoTraduzido("InstrucaoBonus", Instrucao, 34, Color.White, negrito: true).Owner.At(0, 220, 900, 60);

        // The art key joins volume and sticker, so sticker 8 of volume 2 asks for "bonus_tu2_8".
        fundo.Figura("FigurinhaBonus", -300, -30, 220, 220, Figurinhas.Cor(figurinha), PlaceholderShape.Circle,
            rotulo: Figurinhas.Palavra(volume, figurinha), arte: $"bonus_tu{volume}_{figurinha}");
        var estrela = fundo.Button(Estrela, sprite: Sprite.Placeholder("estrela_bonus", 260, 260, "STAR", new Color(1f, 0.82f, 0.20f), PlaceholderShape.Circle));
        estrela.Owner.At(200, -30, 260, 260);

        var controle = canvas.Group("controleBonus");
        var jogo = controle.Add<JogoBonus>();
        jogo.Volume = volume;
        jogo.Figurinha = figurinha;
        jogo.fonte = controle.Add<AudioSource>();
        jogo.instrucao = cena.Game.Resources.LoadClip(SomInstrucao);
        estrela.OnClick.AddListener(jogo.TocouEstrela, nameof(JogoBonus.TocouEstrela));
        // Volume 3 gets no such component; its sticker reaches the game only through the Figurinha
        // field set above.
        if (volume == 2) controle.Add(SetaDe(figurinha));

        var fechar = canvas.Button(Fechar, "X", color: Paleta.Vermelho, fontSize: 40).ComEsc();
        fechar.Owner.At(580, 310, 84, 84);
        if (volume == 3)
        {
            var f = fechar.Owner.Add<fecharTU3>();
            fechar.OnClick.AddListener(f.fechar, nameof(fecharTU3.fechar));
        }
        else
        {
            var f = fechar.Owner.Add<ChamaCena>();
            fechar.OnClick.AddListener(f.TiraCena, nameof(ChamaCena.TiraCena));
        }
        var inicio = canvas.Button(Inicio, "Menu", color: Paleta.AzulBotao, fontSize: 30);
        inicio.Owner.At(-560, 310, 140, 84);
        var casa = inicio.Owner.Add<VoltarBonus>();
        inicio.OnClick.AddListener(casa.voltarBonus, nameof(VoltarBonus.voltarBonus));
    }

    /// <summary>
    /// The last arm takes 10 and any number not listed, so a sticker added to FigurinhasTu2 needs
    /// its own arm here, or its scene gets setaBonus10.
    /// </summary>
    private static Component SetaDe(int figurinha) => figurinha switch
    {
        1 => new setaBonus1(),
        4 => new setaBonus4(),
        8 => new setaBonus8(),
        _ => new setaBonus10(),
    };
}
