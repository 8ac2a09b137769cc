/*
 * Hands the arguments and both console streams to Cli.Run and returns its result as the process
 * exit code.
 */
using DoubleTake.Content.Tool;

return Cli.Run(args, Console.Out, Console.Error);
