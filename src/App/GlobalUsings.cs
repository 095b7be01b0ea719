global using Skyfling.App.Autoplay;
global using Skyfling.App.Balance;
global using Skyfling.App.Benchmarking;
global using Skyfling.App.CommandLine;
global using Skyfling.App.Play;
global using Skyfling.App.Scripting;
