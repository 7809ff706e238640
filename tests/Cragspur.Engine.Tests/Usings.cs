global using Cragspur.Engine.Platform;
