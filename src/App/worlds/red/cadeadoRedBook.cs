using System.Globalization;
using System.Numerics;
using App.Worlds.Shared;
using Engine;
using Engine.Animation;
using Engine.Tweening;

namespace App.Worlds.Red;

/// <summary>
/// The padlock before the boat pier: with all twenty stations done its first tap opens it for
/// good. It grows, stays 6 s seen through its own camera while the world is locked, shrinks and
/// is gone; from then on the boat is offered. Any other tap only says how many stations are missing.
/// </summary>
public sealed class cadeadoRedBook : Component
{
    public const string Abrir = "abrir";
    public const float Profundidade = 0.72738f;
    public const float XDoJogador = 0.2579994f;
    public const float Aberto = 6f;

    public Animator? animatorCadeadoLV;
    public SceneObject? cameraCadeado;
    /// <summary>What of the character steps aside while the padlock opens.</summary>
    public SceneObject? Player;

    protected override void OnMouseDown() => Abre();

    /// <summary>The padlock's tap.</summary>
    public void Abre()
    {
        var prefs = Game.Prefs;
        var l = adventureRedBook.nomeJogador();
        int feitas = prefs.GetInt(adventureRedBook.totalatvCompletasLV_RedBook + l);
        if (feitas != ChavesDosMundos.Estacoes || prefs.GetString(adventureRedBook.JaAbriuCadeado + l) != ChavesDosMundos.NaoFeita)
        {
            Log.Info("Faltam " + (ChavesDosMundos.Estacoes - feitas).ToString(CultureInfo.InvariantCulture));
            return;
        }
        Log.Info("Terminar Adventure");
        prefs.SetString(adventureRedBook.JaAbriuCadeado + l, ChavesDosMundos.Feita);
        prefs.Save();
        cameraCadeado?.SetActive(true);
        animatorCadeadoLV?.SetBool(Abrir, true);
        Owner.LocalScale = new Vector3(0.1f, 0.1f, Profundidade);
        Owner.TweenLocalScale(new Vector3(0.5f, 0.5f, Profundidade), 1f).SetEase(Ease.ElasticOut);
        adventureRedBook.bloqueiaClique();
        if (Player != null) Player.LocalPosition = Player.LocalPosition with { X = XDoJogador };
        StartRoutine(Fecha());
    }

    private IEnumerator<Wait> Fecha()
    {
        yield return Wait.Seconds(Aberto);
        adventureRedBook.desbloqueiaClique();
        Owner.TweenLocalScale(new Vector3(0, 0, Profundidade), 1f).SetEase(Ease.ElasticIn);
        Destroy(Owner, 1f);
    }
}
