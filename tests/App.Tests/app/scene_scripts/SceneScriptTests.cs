/*
 * Runs single scene scripts on a headless game that has no service and checks what they do to the
 * loaded scenes, to objects and to labels. Each test builds its host through Jogo, registers a
 * small scene holding the script, loads that scene by name and steps the game as far as the script
 * needs before looking. Registering has to come before loading. The developer shortcut is checked
 * twice, through its decision function and through the object that stays in the scene or
 * disappears from it.
 */
using System.Numerics;
using App.Main;
using Engine;
using Engine.Config;
using Engine.Hosting;
using Engine.UI;
using App.Main.SceneScripts;
using App.Main.Account;
using App.Main.Books;
using App.Main.Startup;

namespace App.Tests.Main.SceneScripts;

public sealed class SceneScriptTests
{
    /// <summary>The app's scenes on a headless game with no service, plus a few scenes of the test's own.</summary>
    private static HeadlessHost Jogo(Dictionary<string, string?>? settings = null)
    {
        var host = new HeadlessHost(new GameServices { Log = new Engine.Diagnostics.Log { EchoToConsole = false } });
        new AppModule().Register(host.Game, new AppSettings(settings ?? new Dictionary<string, string?>()));
        // An almost empty scene that the tests use as a neighbour for the script's own scene or as
        // the target of a load.
        host.Game.Scenes.Register("base", s => s.Object("Base"));
        return host;
    }

    /// <summary>
    /// Names come in the order of Scenes.Loaded, so the comparisons check that order as well as
    /// which scenes are there.
    /// </summary>
    private static string[] Cenas(HeadlessHost host) => host.Game.Scenes.Loaded.Select(s => s.Name).ToArray();

    /// <summary>
    /// With null the script keeps its own target, which the first row shows to be menuLogado; the
    /// second row sets the target by hand.
    /// </summary>
    [Theory]
    [InlineData(null, "menuLogado")]
    [InlineData("base", "base")]
    public void Inicio_loads_its_scene_as_the_only_one_four_seconds_after_it_starts(string? cena, string esperada)
    {
        var host = Jogo();
        host.Game.Scenes.Register("capa", s =>
        {
            var script = s.Object("Inicio").Add<inicio>();
            if (cena != null) script.cenaACarregar = cena;
        });
        host.Game.Scenes.Load("capa");
        host.Game.Scenes.Load("base", LoadMode.Additive);

        // The two runs bracket the four-second mark: at 3.9 seconds both scenes are still loaded,
        // at 4.1 only the target is left.
        host.RunFor(3.9f);
        Assert.Equal(["capa", "base"], Cenas(host));
        host.RunFor(0.2f);
        Assert.Equal([esperada], Cenas(host));
    }

    [Fact]
    public void MenuCover_opens_the_yellow_world_over_its_own_scene()
    {
        var host = Jogo();
        host.Game.Scenes.Register("capa", s => s.Object("Capa").Add<menuCover>());
        host.Game.Scenes.Load("capa");
        host.Step(2);
        Assert.Equal(["capa", "adventure_Lumivale"], Cenas(host));
    }

    [Fact]
    public void LicaoPrincipal_writes_the_title_in_capitals_and_its_back_button_loads_the_named_scene_alone()
    {
        var host = Jogo();
        LicaoPrincipal? licao = null;
        host.Game.Scenes.Register("licao", s =>
        {
            s.Canvas("CanvasLicao").Label("titulo-licao", "", 30);
            licao = s.Object("Licao").Add<LicaoPrincipal>();
            licao.TituloLicao = "Lição 3: as cores";
        });
        // Two scenes are loaded before the back button is called, so a result of "base" alone
        // shows that both were replaced and not just the lesson's own.
        host.Game.Scenes.Load(Livros.MundoAzul);
        host.Game.Scenes.Load("licao", LoadMode.Additive);
        host.Step(2);

        Assert.Equal("LIÇÃO 3: AS CORES", host.Game.Find("titulo-licao")!.Get<Label>()!.Text);
        licao!.btnVoltar("base");
        Assert.Equal(["base"], Cenas(host));
    }

    /// <summary>
    /// With porCima, "base" is loaded first and the game scene is added over it, so the camera has
    /// to go; without it the scene stands alone and keeps the camera.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void RemoveCameraSeNecessario_keeps_its_camera_only_when_its_scene_is_alone(bool porCima, bool fica)
    {
        var host = Jogo();
        host.Game.Scenes.Register("jogo", s => s.Object("CameraJogo").Add<RemoveCameraSeNecessario>());
        if (porCima) host.Game.Scenes.Load("base");
        host.Game.Scenes.Load("jogo", porCima ? LoadMode.Additive : LoadMode.Single);
        host.Step();
        Assert.Equal(fica, host.Game.Find("CameraJogo") != null);
    }

    /// <summary>
    /// The part after the @ has to equal the configured domain as a whole, whatever its case and
    /// with or without a leading @ in the setting. So "notdev.nuvex.test" fails although it ends in
    /// the domain's text, and an empty domain matches nobody even with the tools on.
    /// </summary>
    [Theory]
    [InlineData("ana@dev.nuvex.test", "dev.nuvex.test", true, true)]
    [InlineData("Ana@DEV.Nuvex.Test", "dev.nuvex.test", true, true)]
    [InlineData("ana@dev.nuvex.test", "@dev.nuvex.test", true, true)]
    [InlineData("ana@dev.nuvex.test", "dev.nuvex.test", false, false)]
    [InlineData("ana@dev.nuvex.test", "", true, false)]
    [InlineData("ana@notdev.nuvex.test", "dev.nuvex.test", true, false)]
    [InlineData("dev.nuvex.test@escola.test", "dev.nuvex.test", true, false)]
    [InlineData("ana@dev.nuvex.test.escola.test", "dev.nuvex.test", true, false)]
    [InlineData("", "dev.nuvex.test", true, false)]
    public void The_developer_shortcut_is_only_for_a_developer_address_with_the_tools_on(string email, string dominio, bool ferramentas, bool mostra)
    {
        Assert.Equal(mostra, pirata.EhDesenvolvedor(email, dominio, ferramentas));

        var host = Jogo(new Dictionary<string, string?>
        {
            [SettingKeys.MailDomain] = dominio,
            [SettingKeys.DeveloperTools] = ferramentas ? "true" : "false",
        });
        host.Game.Prefs.SetString(AccountKeys.email, email);
        host.Game.Scenes.Register("fase", s => s.Canvas("CanvasFase").Button("Pirata", "Pirata").Owner.Add<pirata>());
        host.Game.Scenes.Load("fase");
        // The object is looked up straight after Load, with no step between, so the script must
        // have decided while the scene was loading.
        Assert.Equal(mostra, host.Game.Find("Pirata") != null);
    }

    [Fact]
    public void The_developer_shortcut_puts_the_player_before_the_stations_and_releases_the_portal()
    {
        // Both settings and the stored address are needed, because otherwise the shortcut would
        // remove its own object, as the test above shows.
        var host = Jogo(new Dictionary<string, string?>
        {
            [SettingKeys.MailDomain] = "dev.nuvex.test",
            [SettingKeys.DeveloperTools] = "true",
        });
        host.Game.Prefs.SetString(AccountKeys.email, "bia@dev.nuvex.test");
        Fase? fase = null;
        pirata? atalho = null;
        host.Game.Scenes.Register("fase", s =>
        {
            s.Object("Urso").LocalPosition = new Vector3(-8, 1, 0);
            s.Object("POSI_ATIVIDADES").LocalPosition = new Vector3(12, -2, 0);
            fase = s.Object("Scripts").Add<Fase>();
            atalho = s.Object("Pirata").Add<pirata>();
        });
        host.Game.Scenes.Load("fase");
        host.Step();

        atalho!.Clicou();
        Assert.Equal(new Vector3(12, -2, 0), host.Game.Find("Urso")!.Position);
        // Releases are counted rather than flagged, so a click that released the portal twice
        // would fail here.
        Assert.Equal(1, fase!.Liberacoes);
    }

    /// <summary>A stage controller that counts its portal releases.</summary>
    private sealed class Fase : Component, IPortalDaFase
    {
        public int Liberacoes { get; private set; }
        public void liberaPortal() => Liberacoes++;
    }
}
