using System.Globalization;
using Engine;
using App.Main.Account;
using App.Main.Login;

namespace App.Main.MainMenu;

/// <summary>
/// The parents' four-digit PIN in front of the parents' area: the first PIN ever typed becomes the
/// PIN, the right one closes the pad, a wrong one is told for 3 s and offers the recovery, which
/// logs out and forgets the PIN. It works the pad's controls on the menu controller and runs its
/// notices there. The PIN lives in the protected store and is never logged.
/// </summary>
public sealed class SenhaDosPais(ControleMenu menu)
{
    /// <summary>Name of the parents' PIN in the protected store.</summary>
    public const string ChaveSenha = "senha";
    public const string SenhaCriada = "Senha Criada";
    public const string SenhaIncorreta = "Senha Incorreta";
    public const string DigiteSenha = "Digite a Senha";
    /// <summary>How the pad shows each digit typed.</summary>
    public const char Ponto = '•';
    /// <summary>Seconds a notice stays before the pad moves on.</summary>
    public const float TempoDoAviso = 3f;

    /// <summary>What the pad holds: the digits typed so far, or the notice shown.</summary>
    private string _digitada = "";
    private Routine? _aviso;
    private bool _avisoIncorreta;

    private Game Game => menu.Game;

    /// <summary>Shows the pad, ready for a new entry.</summary>
    public void Abre()
    {
        CancelaAviso();
        menu.PainelSenha?.SetActive(true);
        menu.btRecuperar?.SetActive(false);
        Mostra(DigiteSenha);
    }

    /// <summary>One digit of the four-digit PIN.</summary>
    public void Digito(int numero)
    {
        // A digit typed over the wrong-PIN notice starts the new entry; its prompt must not wipe it 3 s later.
        if (_avisoIncorreta) CancelaAviso();
        if (_digitada.Length > 3)
        {
            _digitada = "";
            menu.btRecuperar?.SetActive(false);
        }
        _digitada += numero.ToString(CultureInfo.InvariantCulture);
        if (menu.campoSenha != null) menu.campoSenha.Text = new string(Ponto, _digitada.Length);
        if (_digitada.Length < 4) return;

        var guardada = Game.Protected.Get(ChaveSenha);
        if (guardada.Length == 0)
        {
            Game.Protected.Set(ChaveSenha, _digitada);
            Mostra(SenhaCriada);
            _aviso = menu.StartRoutine(EscondePainel());
        }
        else if (guardada == _digitada)
        {
            _digitada = "";
            menu.PainelSenha?.SetActive(false);
        }
        else
        {
            Mostra(SenhaIncorreta);
            menu.btRecuperar?.SetActive(true);
            _avisoIncorreta = true;
            _aviso = menu.StartRoutine(PedeDeNovo());
        }
    }

    /// <summary>The recovery panel; 2 logs out and forgets the PIN, so the next login may set a new one.</summary>
    public void Recupera(int qual)
    {
        menu.PainelRecuperar?.SetActive(true);
        if (qual != 2) return;
        Sessao.EsqueceLogin(Game);
        Game.Protected.Delete(ChaveSenha);
        Game.Scenes.Load(MenuScene.Name);
    }

    private void Mostra(string aviso)
    {
        _digitada = aviso;
        if (menu.campoSenha != null) menu.campoSenha.Text = aviso;
    }

    private void CancelaAviso()
    {
        menu.StopRoutine(_aviso);
        _aviso = null;
        _avisoIncorreta = false;
    }

    private IEnumerator<Wait> EscondePainel()
    {
        yield return Wait.Seconds(TempoDoAviso);
        menu.PainelSenha?.SetActive(false);
    }

    private IEnumerator<Wait> PedeDeNovo()
    {
        yield return Wait.Seconds(TempoDoAviso);
        _avisoIncorreta = false;
        Mostra(DigiteSenha);
    }
}
