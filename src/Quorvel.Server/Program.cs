// Runs the service; the value RunAsync returns becomes the process exit code.
return await Quorvel.Server.GameServiceApp.RunAsync(args);
