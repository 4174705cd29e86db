using App.Games.Shared;
using App.YoungChildren.Albums;
using App.YoungChildren.Recorder;
using Engine;

namespace App.YoungChildren.LessonGames;

/// <summary>
/// What every Tollivo lesson game's controller shares: the one hand-over to the volume's album
/// when the game is won, the way back to the world without a result, and the lock that refuses
/// answers while a clip sounds, something flies or the game has ended.
/// </summary>
public abstract class JogoDaLicao : Component
{
    private int _ocupado;

    /// <summary>True from the win on: nothing the child does afterwards changes anything.</summary>
    public bool Terminou => Kit.Terminou(this);

    /// <summary>Whether an answer is taken now: not while a clip or a flight holds the game, never after the end.</summary>
    public bool AceitaResposta => _ocupado == 0 && !Terminou;

    /// <summary>
    /// Holds the game while a routine plays its clips: answers are refused until the scope is
    /// disposed. Scopes nest, so a clip inside a feedback keeps the outer hold.
    /// </summary>
    protected IDisposable Segura() => new Trava(this);

    /// <summary>
    /// The won game's hand-over, once however many answers race to the end: the album of the
    /// open volume gets <paramref name="figurinha"/>, the recorder counts the win and this scene goes.
    /// </summary>
    protected bool Entrega(int figurinha) =>
        Kit.Termina(this, () => Albuns.Entrega(this, figurinha), $"{Owner.Scene.Name}: won; sticker {figurinha} to the album");

    /// <summary>
    /// The back control's way out: the child is back in the world, nothing is recorded and no
    /// sticker written, as the close control (<see cref="ChamaCena.TiraCena"/>) does too.
    /// </summary>
    protected void Volta()
    {
        if (Terminou) return;
        ChamaCena.Sai(Game);
    }

    private sealed class Trava : IDisposable
    {
        private JogoDaLicao? _jogo;

        public Trava(JogoDaLicao jogo)
        {
            _jogo = jogo;
            jogo._ocupado++;
        }

        public void Dispose()
        {
            if (_jogo is null) return;
            _jogo._ocupado--;
            _jogo = null;
        }
    }
}
