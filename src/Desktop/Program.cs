Console.WriteLine("window: not built yet");
