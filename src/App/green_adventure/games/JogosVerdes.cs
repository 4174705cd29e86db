/*
 * Passes one Game to the Registra of ten challenge models and ten dictation models, so a single
 * call sets up the whole book. ModeloDesafio1, for instance, stores its builders in game.Resources
 * there, and its content check runs inside the builder, not during this call.
 */
using Engine;

namespace App.GreenAdventure.Games;

/// <summary>The Green Book's real games; what is registered here takes the place of the stand-in at its lesson.</summary>
public static class JogosVerdes
{
    public static void Registra(Game game)
    {
        ModeloDesafio1.Registra(game);
        ModeloDesafio2.Registra(game);
        ModeloDesafio3.Registra(game);
        ModeloDesafio4.Registra(game);
        ModeloDesafio5.Registra(game);
        ModeloDesafio6.Registra(game);
        ModeloDesafio7.Registra(game);
        ModeloDesafio8.Registra(game);
        ModeloDesafio9.Registra(game);
        ModeloDesafio10.Registra(game);
        ModeloDitado1.Registra(game);
        ModeloDitado2.Registra(game);
        ModeloDitado3.Registra(game);
        ModeloDitado4.Registra(game);
        ModeloDitado5.Registra(game);
        ModeloDitado6.Registra(game);
        ModeloDitado7.Registra(game);
        ModeloDitado8.Registra(game);
        ModeloDitado9.Registra(game);
        ModeloDitado10.Registra(game);
    }
}
