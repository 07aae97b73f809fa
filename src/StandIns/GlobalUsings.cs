global using Cloudpeak.Engine.Animation;
global using Cloudpeak.Engine.Platform;
global using Cloudpeak.Engine.Scene;
global using Cloudpeak.Entry;
global using Cloudpeak.Framework;
global using Cloudpeak.Player;
global using Cloudpeak.Server;
global using Cloudpeak.Tools;
