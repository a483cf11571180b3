// Passes the arguments, console streams and environment lookup to AppMain.Run and exits with its
// result.
return Touchline.App.AppMain.Run(args, Console.Out, Console.Error, Environment.GetEnvironmentVariable);
