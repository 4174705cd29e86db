Console.WriteLine("stand-in service: not built yet");
