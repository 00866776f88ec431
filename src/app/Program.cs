Console.WriteLine("Bubble Garage");
