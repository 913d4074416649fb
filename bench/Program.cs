/*
 * Runs one trial when started with the trial argument, else prints the report.
 */
using System.Globalization;
using Wildkin.Bench;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
return args is [Trial.ARGUMENT, var name, .. var rest] ? Trial.RunHere(name, rest) : Report.Print(args);
