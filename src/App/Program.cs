Console.WriteLine("Keldra Saga");
