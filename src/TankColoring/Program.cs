Console.WriteLine("Tank Colouring Book");
