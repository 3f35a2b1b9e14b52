// Passes the arguments and console on; the command's result becomes the exit code.
return Audio.GeneratorCommand.Run(args, Console.Out);
