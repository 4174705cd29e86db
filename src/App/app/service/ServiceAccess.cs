using Engine;

namespace App.Main.Service;

/// <summary>How a component reaches its game's service client: <c>Game.Service</c>.</summary>
public static class ServiceAccess
{
    extension(Game game)
    {
        public ServiceClient Service => game.Services.Get<ServiceClient>();
    }
}
