/*
 * Builds the claw machine from flat shapes on one canvas, then adds the sound, the timed clip and
 * the controller that run it. Build only lays things out: chamaAnimacao, once started, plays the
 * tune and puts this visit's sticker picture and word on the hidden prize, while the clip moves
 * the claw and finally calls chamaBonus, which leads on to the bonus game or the album.
 */
using System.Numerics;
using App.Common.Language;
using App.Common.SceneKit;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.Albums;

/// <summary>
/// Volume 3's score scene: a claw machine whose claw goes down into the pile, comes up holding the
/// sticker, carries it to the chute and lets it drop; the end of that run opens what comes next.
/// </summary>
public static class CenaGarra
{
    public const string Maquina = "MaquinaGarra";
    public const string SomDaMaquina = "Sons/garra_maquina";
    public const string Animacao = "garra";
    /// <summary>When the claw has let the sticker drop and the run calls for what comes next.</summary>
    public const float FimDaGarra = 5.6f;

    public static readonly Texto3 Olha = new("Olha a garra! Ela pegou a sua figurinha!", "Look! The claw got your sticker!", "¡Mira! ¡La garra tomó tu sticker!");

    public static void Build(SceneBuilder cena)
    {
        var canvas = cena.Canvas("CanvasGarra", sortOrder: CenaAlbum.OrdemDoCanvas);
        var fundo = canvas.Panel("FundoGarra", new Color(0.45f, 0.30f, 0.70f));
        var titulo = fundo.TextoTraduzido("TituloGarra", Olha, 36, Color.White, negrito: true);
        titulo.Owner.At(0, 320, 1100, 64);

        var maquina = fundo.Group(Maquina);
        maquina.At(0, -30, 560, 580);
        maquina.Figura("Caixa", 0, 0, 560, 580, new Color(0.95f, 0.45f, 0.55f));
        maquina.Figura("Vidro", 0, 30, 500, 460, new Color(0.85f, 0.93f, 1f));
        for (int i = 0; i < 6; i++)
            maquina.Figura("Bola" + i, -190 + i * 60, -150 + i % 2 * 30, 70, 70, Figurinhas.Cor(i * 2 + 1), PlaceholderShape.Circle);
        maquina.Figura("Saida", 190, -240, 110, 70, new Color(0.25f, 0.20f, 0.30f), rotulo: "OUT");
        maquina.Figura("Trilho", 0, 250, 480, 16, new Color(0.45f, 0.45f, 0.50f));

        // The clip finds its targets by the paths "Garra" and "Garra/objNaGarra", so renaming or
        // re-parenting either object breaks the run. The prize is a child of the claw and so
        // travels with it.
        var garra = maquina.Group("Garra");
        garra.At(-120, 190, 120, 120);
        garra.Figura("Cabo", 0, 30, 14, 90, new Color(0.45f, 0.45f, 0.50f));
        garra.Figura("Pinca", 0, -30, 110, 50, new Color(0.55f, 0.58f, 0.65f), rotulo: "CLAW");
        var premio = garra.RawImage("objNaGarra");
        premio.RaycastTarget = false;
        premio.Owner.At(0, -110, 160, 160);
        var palavra = premio.Owner.Label("Palavra", "", 30, Paleta.AzulMarinho);
        palavra.Style = FontStyle.Bold;
        palavra.Owner.Stretch(8, 8, 8, 8);
        // Hidden until the clip shows it at 2.0 s, just as the claw reaches the pile (0.5 + 1.5).
        premio.Owner.SetActive(false);

        var som = maquina.Add<AudioSource>();
        som.Clip = cena.Game.Resources.LoadClip(SomDaMaquina);
        var animador = maquina.Add<Animator>();
        // Positions are relative to the parent: with the claw at (190, 190), the prize's drop to y
        // -430 ends at 190 - 430 = -240, the height of "Saida".
        animador.AddState(Animacao, new AnimationClipSpec(Animacao)
            .Move("Garra", new Vector3(-120, -70, 0), start: 0.5f, duration: 1.5f)
            .Show("Garra/objNaGarra", at: 2.0f)
            .Move("Garra", new Vector3(-120, 190, 0), start: 2.3f, duration: 1.3f)
            .Move("Garra", new Vector3(190, 190, 0), start: 3.6f, duration: 1.0f)
            .Move("Garra/objNaGarra", new Vector3(0, -430, 0), start: 4.8f, duration: 0.6f)
            .Event(FimDaGarra, nameof(chamaAnimacao.chamaBonus)));
        // Shares the object with the AudioSource and Animator because it looks both up on its own
        // Owner.
        var controle = maquina.Add<chamaAnimacao>();
        controle.objNaGarra = premio;
    }
}
